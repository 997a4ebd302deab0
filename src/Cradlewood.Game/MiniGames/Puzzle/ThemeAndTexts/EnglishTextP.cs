namespace Tessellon;

/// <summary>The English text file of the puzzle: one "string" element per tag.</summary>
public static class EnglishTextP
{
    public const string RESOURCE_PATH = "Localization/English";

    public const string XML = """
        <?xml version="1.0" encoding="utf-8"?>
        <resources>
          <string name="txtGameOver_gridfull" text="No more space!" />
          <string name="txtGameOver_timeover" text="Time's up!" />
          <string name="txtGameOver_bombexplode" text="Boom! A bomb went off" />
          <string name="txtQuitTitle" text="Leave the puzzle?" />
          <string name="txtQuitConfirm" text="Your game is saved after every move." />
          <string name="txtYes" text="Yes" />
          <string name="txtNo" text="No" />
          <string name="txtOk" text="OK" />
          <string name="txtTimeTip1" text="Clear lines before the bar runs out!" />
          <string name="txtTimeTip2" text="Every cleared line adds 10 seconds." />
          <string name="txtBombTip" text="Clear the bomb's row or column before its counter reaches 0!" />
          <string name="txtGems_FR" text="Watch a video for {0} gems" />
          <string name="txtDay_FR" text="Day {0}" />
          <string name="txtTutorial1" text="Drag the shape onto the board." />
          <string name="txtTutorial2" text="Fill a row or a column to clear it." />
          <string name="txtTutorial3" text="Well done! Now play on your own." />
          <string name="txtTitle" text="Block Puzzle" />
          <string name="txtPlay" text="Play" />
          <string name="txtClassic" text="Classic" />
          <string name="txtTimed" text="Timed" />
          <string name="txtBlast" text="Blast" />
          <string name="txtAdvance" text="Advance" />
          <string name="txtClassicInfo" text="Play until no shape fits" />
          <string name="txtTimedInfo" text="Race the clock" />
          <string name="txtBlastInfo" text="Defuse the bombs" />
          <string name="txtAdvanceInfo" text="Odd shapes, tap to turn" />
          <string name="txtSelectMode" text="Choose a mode" />
          <string name="txtScore" text="Score" />
          <string name="txtBest" text="Best" />
          <string name="txtPaused" text="Paused" />
          <string name="txtResume" text="Resume" />
          <string name="txtRestart" text="Restart" />
          <string name="txtHome" text="Home" />
          <string name="txtRescueOffer" text="Continue this game once?" />
          <string name="txtContinueGems" text="Continue" />
          <string name="txtContinueVideo" text="Watch a video" />
          <string name="txtNoThanks" text="No, thanks" />
          <string name="txtGameOver" text="Game over" />
          <string name="txtReward" text="Reward" />
          <string name="txtReplay" text="Play again" />
          <string name="txtContinue" text="Continue" />
          <string name="txtSettings" text="Settings" />
          <string name="txtSound" text="Sound" />
          <string name="txtMusic" text="Music" />
          <string name="txtVibration" text="Vibration" />
          <string name="txtDataSettings" text="Data settings" />
          <string name="txtPrivacy" text="Privacy policy" />
          <string name="txtSupport" text="Support" />
          <string name="txtRate" text="Rate us" />
          <string name="txtRateTitle" text="Enjoying the puzzle?" />
          <string name="txtRateMessage" text="Tap the stars to rate it." />
          <string name="txtSubmit" text="Submit" />
          <string name="txtConsentTitle" text="Your data" />
          <string name="txtConsentMessage" text="We only keep your games and settings on this device." />
          <string name="txtNotNow" text="Not now" />
          <string name="txtNotEnoughGems" text="Not enough gems" />
          <string name="txtNotEnoughGemsMessage" text="Clear lines to win more gems at the end of each game." />
          <string name="txtBackToRoom" text="Back to the room" />
          <string name="txtGemsTitle" text="Gems" />
        </resources>
        """;
}
