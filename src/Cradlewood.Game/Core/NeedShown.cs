namespace Cradlewood.Game.Core;

/// <summary>The picture a need's percentage circle uses.</summary>
public enum CirclePicture
{
    Green,
    Violet,
    Red,
}

/// <summary>What a need's display shows: the text, the circle's fill and its picture.</summary>
public readonly record struct NeedShown(string Text, float Fill, CirclePicture Circle)
{
    /// <summary>The display of a value; fun uses the violet circle, every need turns to a full red circle at 4 and below.</summary>
    public static NeedShown For(int value, bool violet)
    {
        var text = Percent.Text(value);
        if (value > 4)
        {
            return new NeedShown(text, value / 100f, violet ? CirclePicture.Violet : CirclePicture.Green);
        }
        return new NeedShown(text, 1f, CirclePicture.Red);
    }
}
