/*
 * Fires a beam when a ball touches the piece. IBeam changes only lineLength, growing it and
 * shrinking it back over several frames, and Place turns that length into the drawn line and the
 * trigger box each frame. The inUsage flag spans the whole run, so touches in the meantime start
 * no second beam. Blocks take the damage in their own trigger handler.
 */
using System.Collections;
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>A laser piece: a ball that touches it fires a short beam along its row or column.</summary>
public sealed class LaserBS : Component, ITriggerHandler2D
{
    public const float BEAM_RATE = 80f;
    public const float BEAM_PEAK = 7f;
    public const float SCALE_PER_LENGTH = 40f;

    public SpriteRenderer? sp1;
    public SpriteRenderer? sp2;
    public LineRenderer? line;
    public float lineLength;
    public GameObject? collider;
    public bool inUsage;
    public bool isVertical;

    private BoxCollider2D? box;

    protected override void Start()
    {
        var colors = GameManagerBS._instance?.colors;
        if (colors is { Count: > 0 })
        {
            // One colour is drawn per piece, so the line and both sprites match.
            var c = colors[Random.RangeExclusive(0, colors.Count)];
            if (line != null)
            {
                line.startColor = c;
                line.endColor = c;
            }
            if (sp1 != null)
            {
                sp1.color = c;
            }
            if (sp2 != null)
            {
                sp2.color = c;
            }
        }
        if (sp2 != null)
        {
            sp2.transform.localRotation = MathUtil.FromEuler(0f, 0f, isVertical ? 90f : 0f);
        }
        box = collider?.GetComponent<BoxCollider2D>();
        if (box != null)
        {
            // The beam's trigger is 2 × lineLength long in the world at the piece's scale.
            box.size = isVertical ? new Vector2(0.5f, 1f / (SCALE_PER_LENGTH * GameManagerBS.LASER_SCALE)) : new Vector2(1f / (SCALE_PER_LENGTH * GameManagerBS.LASER_SCALE), 0.5f);
        }
        Place();
    }

    protected override void Update() => Place();

    private void Place()
    {
        var p = transform.position;
        if (line != null)
        {
            line.enabled = lineLength > 0f;
            // The beam is drawn inside the field; beside it (a wide window) there is only background.
            float w = CameraScalerBS.HALF_WIDTH;
            // A row beam of length 7 from x = 2 would run from -5 to 9 and is cut to -2.8125 and
            // 2.8125. A column beam is cut at the top wall only.
            var from = isVertical ? new Vector3(p.X, p.Y - lineLength, 0f) : new Vector3(Math.Max(-w, p.X - lineLength), p.Y, 0f);
            var to = isVertical ? new Vector3(p.X, Math.Min(BallShooterScene.WALL_TOP, p.Y + lineLength), 0f) : new Vector3(Math.Min(w, p.X + lineLength), p.Y, 0f);
            line.SetPosition(0, from);
            line.SetPosition(1, to);
        }
        if (box != null)
        {
            // A beam at rest is no beam: it must not touch the blocks of a wave that sinks over it.
            box.enabled = lineLength > 0f;
        }
        if (collider != null)
        {
            float s = SCALE_PER_LENGTH * lineLength;
            collider.transform.localScale = isVertical ? new Vector3(1f, s, 1f) : new Vector3(s, 1f, 1f);
        }
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.tag == BlockBS.TAG_BALL && !inUsage && other.attachedRigidbody != null)
        {
            StartRoutine(IBeam());
        }
    }

    private IEnumerator IBeam()
    {
        inUsage = true;
        BallShooterSoundsBS.Play(Host, BallShooterSoundsBS.LASER);
        // At 80 units a second the beam takes about 0.09 seconds to grow and as long to shrink.
        // The length is set before the peak is tested, so it can overshoot: at 60 frames a second
        // the steps of 1.33 reach 8, not 7.
        float t = BEAM_RATE * Time.deltaTime;
        lineLength = t;
        while (t <= BEAM_PEAK)
        {
            yield return null;
            t += BEAM_RATE * Time.deltaTime;
            lineLength = t;
        }
        while (t > 0f)
        {
            yield return null;
            t -= BEAM_RATE * Time.deltaTime;
            // The last step usually goes below zero, and a negative length would mirror the
            // collider's scale.
            lineLength = Math.Max(0f, t);
        }
        lineLength = 0f;
        // Only now can the next ball fire the piece again.
        inUsage = false;
    }
}
