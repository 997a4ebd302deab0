/*
 * Holds the rich-text instructions of the diaper change, joined at compile time so that one colour
 * constant tints all the step headings.
 */
namespace Cradlewood.Game.Care;

public sealed partial class DiaperStepsManager
{
    public const string STEP_COLOUR = "#BAFB73";
    public const string CONGRATULATIONS_COLOUR = "#FFD600";

    public const string STEP_1 = "<color=" + STEP_COLOUR + ">Step 1</color>\nSlipe up with your finger to put the diaper.";
    public const string STEP_2 = "<color=" + STEP_COLOUR + ">Step 2</color>\nSlipe left or right to stick the diaper.";
    /// <summary>
    /// Names the side still open: OnSwipeLeft shows this one, OnSwipeRight shows STEP_3_LEFT.
    /// </summary>
    public const string STEP_3_RIGHT = "<color=" + STEP_COLOUR + ">Step 3</color>\nSwipe right to stick the diaper. That's it!";
    public const string STEP_3_LEFT = "<color=" + STEP_COLOUR + ">Step 3</color>\nSwipe left to stick the diaper. That's it!";
    public const string CONGRATULATIONS = "<color=" + CONGRATULATIONS_COLOUR + ">Congratulations!</color>\nYou had completed all steps.";
}
