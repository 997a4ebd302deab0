namespace Cradlewood.RoomService.Rooms;

/// <summary>Room ids: letters A to Z only, upper-cased, so a code typed in lower case finds the same room.</summary>
public static class RoomCode
{
    public const int MAX_LENGTH = 16;

    public const string RULE = "A room code is 1 to 16 letters A to Z.";

    public static bool TryNormalize(string? text, out string code)
    {
        code = "";
        if (string.IsNullOrEmpty(text) || text.Length > MAX_LENGTH)
        {
            return false;
        }
        var chars = new char[text.Length];
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c is >= 'a' and <= 'z')
            {
                c = (char)(c - 'a' + 'A');
            }
            if (c is < 'A' or > 'Z')
            {
                return false;
            }
            chars[i] = c;
        }
        code = new string(chars);
        return true;
    }
}
