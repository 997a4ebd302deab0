namespace Cradlewood.Game.Core;

/// <summary>Additions to balances and counts that stop at the ends of the int range instead of wrapping around.</summary>
public static class SaturatingMath
{
    public static int Add(int a, long b) => (int)Math.Clamp(a + b, int.MinValue, int.MaxValue);
}
