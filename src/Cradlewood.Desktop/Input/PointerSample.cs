using System.Numerics;

namespace Cradlewood.Desktop.Input;

/// <summary>The primary button and the pointer in one frame: its edges, whether it is held, where it is (window pixels).</summary>
public readonly record struct PointerSample(bool Down, bool Held, bool Up, Vector2 Position);
