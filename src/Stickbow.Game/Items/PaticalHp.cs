/*
 * Moves a spark to a target point and then removes it. Start raises the move flag and launches
 * Jitter, whose steps add to the homing done in Update, both running until Stop clears the flag.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Items;

/// <summary>A small spark that jitters where it was left, then homes in on its target and fades there.</summary>
public sealed class PaticalHp : Behaviour
{
    public Vector2 taget;
    public float speed = 20f;
    public bool move;

    protected override void Start()
    {
        move = true;
        StartCoroutine(Jitter());
    }

    private IEnumerator<object?> Jitter()
    {
        var dx = Random.Range(-0.5f, 0.5f);
        var dy = Random.Range(-0.5f, 0.5f);
        // Chosen once and repeated, so the jitter is a steady sideways push of up to about 0.17
        // per axis and step.
        var step = new Vector2(dx / 3, dy / 3);
        var wait = Wait.Seconds(0.005f);
        for (var i = 0; i < 100 && move; i++)
        {
            Transform.Position += step;
            yield return wait;
        }
    }

    protected override void Update()
    {
        if (!move) return;
        var p = Transform.Position;
        var d = taget - p;
        var reach = speed * Time.DeltaTime;
        // Snapping when within reach prevents overshoot, makes the equality test below succeed,
        // and avoids normalizing a zero vector.
        Transform.Position = d.Length() <= reach ? taget : p + Vector2.Normalize(d) * reach;
        if (Transform.Position == taget) Stop();
    }

    public void Stop()
    {
        if (Transform.ChildCount > 0)
        {
            var child = Transform.GetChild(0).GameObject;
            child.SetActive(true);
            var particles = child.GetComponent<ParticleEmitter>();
            if (particles != null) particles.Enabled = false;
        }
        move = false;
        // The delay leaves the child shown above visible for a while before everything goes.
        Runtime.Destroy(GameObject, 2f);
    }
}
