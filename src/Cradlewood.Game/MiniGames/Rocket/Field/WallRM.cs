/*
 * Moves one wall piece along with the camera and rearranges its decorations, so a few pieces serve
 * a flight of any length. WallManagerRM calls Place to set or reset it; during play, Update shifts
 * it by the height of the whole column once the camera is too far away.
 */
using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>One piece of rock wall with scattered rocks, shadows and bits; it jumps ahead when far behind.</summary>
public sealed class WallRM : Component
{
    public const float RECYCLE_DISTANCE = 45f;

    public List<Transform> rocks = new();
    public List<Transform> shadows = new();
    public List<Transform> objects = new();

    private float Height => WallManagerRM.Instance?.wallHeight ?? 16f;

    protected override void Start() => Scatter();

    /// <summary>Stands at a place (mirrored on the right of the field) with its decorations scattered anew.</summary>
    public void Place(Vector3 position)
    {
        transform.position = position;
        var s = transform.localScale;
        // Abs comes before the sign, so repeated calls never flip a piece back.
        transform.localScale = new Vector3(position.X > 0f ? -MathF.Abs(s.X) : MathF.Abs(s.X), s.Y, s.Z);
        Scatter();
    }

    protected override void Update()
    {
        var cam = GameManagerRM.Instance?.cam;
        if (cam == null || PlayerRM.State != GameStateRM.PLAYING)
        {
            return;
        }
        float dy = transform.position.Y - cam.transform.position.Y;
        // With two pieces of height 16, a piece at 0 jumps to 32 once the camera passes 45, one
        // height above its neighbour at 16. The jump must stay under twice the distance, 90, or
        // the piece would land out of range again and jump back.
        if (MathF.Abs(dy) > RECYCLE_DISTANCE)
        {
            int count = WallManagerRM.Instance?.numOfWalls ?? 2;
            transform.position += new Vector3(0f, (dy > 0f ? -1f : 1f) * count * Height, 0f);
            Scatter();
        }
    }

    /// <summary>
    /// Offsets are local, so the negative X scale of right-hand pieces mirrors them too.
    /// </summary>
    public void Scatter()
    {
        float h = Height;
        foreach (var rock in rocks)
        {
            rock.localPosition = new Vector3(Random.RangeFloat(1.8f, 2.6f), Random.RangeFloat(-h / 2f, h / 2f), 0f);
        }
        foreach (var shadow in shadows)
        {
            float s = Random.RangeFloat(0.5f, 1f);
            shadow.localPosition = new Vector3(Random.RangeFloat(0.5f, 1.87f), Random.RangeFloat(-h / 2f, h / 2f), 0f);
            shadow.localScale = new Vector3(s, s, 0f);
        }
        foreach (var o in objects)
        {
            float s = Random.RangeFloat(0.5f, 1f);
            o.localPosition = new Vector3(Random.RangeFloat(0.5f, 2.5f), Random.RangeFloat(-h / 2f, h / 2f), 0f);
            o.localScale = new Vector3(s, s, 0f);
            // Set both ways, so a bit hidden last time can show again.
            o.gameObject.SetActive(Random.RangeInclusive(0, 1) == 0);
        }
    }
}
