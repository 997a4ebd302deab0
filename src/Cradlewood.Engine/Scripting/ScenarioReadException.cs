namespace Cradlewood.Engine.Scripting;

/// <summary>Reading a member failed in the game's own code (a getter or method threw).</summary>
internal sealed class ScenarioReadException(string message) : Exception(message);
