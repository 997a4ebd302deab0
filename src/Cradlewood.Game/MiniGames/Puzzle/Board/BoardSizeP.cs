namespace Tessellon;

/// <summary>Square board sizes; the value is the number of rows and of columns.</summary>
public enum BoardSizeP
{
    BoardSize_5X5 = 5,
    BoardSize_6X6 = 6,
    BoardSize_7X7 = 7,
    BoardSize_8X8 = 8,
    BoardSize_9X9 = 9,
    BoardSize_10X10 = 10,
    BoardSize_11X11 = 11,
    BoardSize_12X12 = 12,
}
