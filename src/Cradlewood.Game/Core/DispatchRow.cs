using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Core;

/// <summary>One row of the button dispatcher: an exact name or a prefix, and its action (true when it ends the press).</summary>
public sealed record DispatchRow(string Name, bool IsPrefix, Func<GameObject, bool> Action)
{
    public bool Matches(string objectName) => IsPrefix ? objectName.StartsWith(Name, StringComparison.Ordinal) : objectName == Name;
}
