/*
 * Pairs clip names with playback rates, where a rate of 0.25 makes a clip last four times its
 * normal length.
 */
namespace Cradlewood.Game.Care;

/// <summary>The playback rates of the baby's named clips, set once at initialisation.</summary>
public static class BabyClipSpeeds
{
    /// <summary>
    /// Only the array reference is read-only; writing to an entry would change it for every reader.
    /// </summary>
    public static readonly (string Clip, float Speed)[] Table =
    {
        ("Idle_0", 0.25f), ("Idle_1", 0.25f), ("Idle_2", 0.05f), ("Idle_3", 0.1f),
        ("Sleep_Phase_0", 0.3f), ("Sleep_Phase_1", 0.3f), ("Sleep_Phase_2", 0.3f),
        ("Milking", 0.6f),
        ("Change_Diapers_Phase_0", 0.3f), ("Change_Diapers_Phase_1", 0.3f), ("Change_Diapers_Phase_2", 0.38f),
        ("Walking_Phase_0", 0.9f), ("Walking_Phase_1", 0.6f), ("Walking_Phase_2", 0.8f), ("Walking_Phase_3", 0.9f),
        ("Idle_Wait_For_Food", 0.5f), ("Loop_Eating", 0.5f), ("Cleaning_Mouth_After_Food", 0.5f),
    };
}
