using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Art;

/// <summary>
/// The player's "display.patterns" switch for one host: read once and again when the setting changes, so block
/// pictures can ask it as often as they like.
/// </summary>
public sealed class PatternSwitch
{
    public const string KEY = "display.patterns";

    private PatternSwitch(GameHost host)
    {
        var settings = host.Settings;
        On = settings.GetBool(KEY, true);
        settings.Changed += key =>
        {
            if (key != KEY)
            {
                return;
            }
            bool on = settings.GetBool(KEY, true);
            if (on != On)
            {
                On = on;
                Toggled?.Invoke(on);
            }
        };
    }

    /// <summary>Blocks carry their colour's mark.</summary>
    public bool On { get; private set; }

    /// <summary>Raised when the switch turns, with its new state.</summary>
    public event Action<bool>? Toggled;

    public static PatternSwitch For(GameHost host) => host.Services.GetOrAdd(() => new PatternSwitch(host));
}
