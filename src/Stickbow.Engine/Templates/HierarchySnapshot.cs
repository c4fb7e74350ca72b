using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;

namespace Stickbow.Engine.Templates;

/// <summary>
/// An object tree as its template built it, kept so that a recycled copy can be put back exactly so: every
/// object under its own parent in its own place, with its pose, active flag, name, tag and layer; every
/// component's enabled flag, and what play changes on bodies (type, constraints, simulation, speed), colliders
/// (trigger), renderers (sprite, colour, sorting, a line's points) and images (colour, fill). Whatever play hung on the tree
/// since (stuck arrows, a dropped bow, effects made on first use) is taken off: a pooled piece goes back to
/// its pool, anything else is destroyed. Particles and trails are emptied. Component fields of the game's own
/// behaviours are theirs to reset.
/// </summary>
public sealed class HierarchySnapshot
{
    private readonly Node[] _nodes;
    private readonly Part[] _parts;
    private readonly HashSet<GameObject> _members;
    private readonly List<GameObject> _extras = new();

    private HierarchySnapshot(Node[] nodes, Part[] parts, HashSet<GameObject> members)
    {
        _nodes = nodes;
        _parts = parts;
        _members = members;
    }

    public GameObject Root => _nodes[0].Go;

    public static HierarchySnapshot Capture(GameObject root)
    {
        var nodes = new List<Node>();
        var parts = new List<Part>();
        var members = new HashSet<GameObject>();
        Walk(root.Transform, nodes, parts, members);
        return new HierarchySnapshot(nodes.ToArray(), parts.ToArray(), members);
    }

    private static void Walk(Transform t, List<Node> nodes, List<Part> parts, HashSet<GameObject> members)
    {
        var go = t.GameObject;
        members.Add(go);
        nodes.Add(new Node(go, t.Parent, t.Parent == null ? 0 : t.GetSiblingIndex(), t.LocalPosition, t.LocalRotation, t.LocalScale,
            t.LocalZ, go.ActiveSelf, go.Name, go.Tag, go.Layer, parts.Count, go.Components.Count));
        foreach (var c in go.Components) parts.Add(Part.Of(c));
        for (var i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), nodes, parts, members);
    }

    /// <summary>
    /// Puts the tree back as captured; the root keeps its own parent, place and active flag (the pool's to set).
    /// Meant for a tree that is not active, so nothing reacts to the changes on the way. False when an object
    /// of the tree has been destroyed meanwhile: such a copy cannot be restored and should be dropped.
    /// </summary>
    public bool Restore(ObjectPool pool)
    {
        foreach (var n in _nodes)
            if (n.Go.IsDestroyed) return false;
        TakeOffExtras(pool);
        for (var i = 0; i < _nodes.Length; i++)
        {
            ref readonly var n = ref _nodes[i];
            var t = n.Go.Transform;
            if (i > 0)
            {
                if (t.Parent != n.Parent) t.SetParent(n.Parent, false);
                if (t.GetSiblingIndex() != n.Index) t.SetSiblingIndex(n.Index);
                if (n.Go.ActiveSelf != n.Active) n.Go.SetActive(n.Active);
            }
            t.LocalPosition = n.Position;
            t.LocalRotation = n.Rotation;
            t.LocalScale = n.Scale;
            t.LocalZ = n.Z;
            n.Go.Name = n.Name;
            n.Go.Tag = n.Tag;
            n.Go.Layer = n.Layer;
        }
        foreach (var p in _parts) p.Restore();
        return true;
    }

    // Children that are not of the tree, each taken off where it hangs (what it carries goes with it).
    private void TakeOffExtras(ObjectPool pool)
    {
        _extras.Clear();
        foreach (var n in _nodes)
        {
            var t = n.Go.Transform;
            for (var i = 0; i < t.ChildCount; i++)
                if (!_members.Contains(t.GetChild(i).GameObject)) _extras.Add(t.GetChild(i).GameObject);
        }
        foreach (var extra in _extras)
        {
            if (pool.Owns(extra)) pool.Despawn(extra);
            else
            {
                extra.SetActive(false);
                extra.Runtime.Destroy(extra);
            }
            extra.Transform.SetParent(null, false);
        }
        _extras.Clear();
    }

    private readonly record struct Node(GameObject Go, Transform? Parent, int Index, Vector2 Position, float Rotation, Vector2 Scale,
        float Z, bool Active, string Name, string Tag, int Layer, int FirstPart, int PartCount);

    private readonly record struct Part(Component Component, bool Enabled, int A, int B, int C, bool Flag, object? Art, Color Color, float Fill)
    {
        public static Part Of(Component c) => c switch
        {
            Rigidbody2D rb => new(c, rb.Enabled, (int)rb.BodyType, (int)rb.Constraints, 0, rb.Simulated, null, default, 0),
            Collider2D col => new(c, col.Enabled, 0, 0, 0, col.IsTrigger, null, default, 0),
            ShapeRenderer r => new(c, r.Enabled, r.SortingLayer, r.SortingOrder, 0, false, r.Sprite, r.Color, 0),
            LineRenderer line => new(c, line.Enabled, line.SortingLayer, line.SortingOrder, 0, false, PointsOf(line), line.Color, 0),
            Renderer r => new(c, r.Enabled, r.SortingLayer, r.SortingOrder, 0, false, null, default, 0),
            Image img => new(c, img.Enabled, 0, 0, 0, false, null, img.Color, img.FillAmount),
            Behaviour b => new(c, b.Enabled, 0, 0, 0, false, null, default, 0),
            _ => new(c, true, 0, 0, 0, false, null, default, 0),
        };

        private static Vector2[] PointsOf(LineRenderer line)
        {
            var points = new Vector2[line.PositionCount];
            for (var i = 0; i < points.Length; i++) points[i] = line.GetPosition(i);
            return points;
        }

        public void Restore()
        {
            switch (Component)
            {
                case Rigidbody2D rb:
                    rb.BodyType = (RigidbodyType2D)A;
                    rb.Constraints = (RigidbodyConstraints2D)B;
                    rb.Simulated = Flag;
                    rb.ForgetMotion();
                    break;
                case Collider2D col:
                    col.IsTrigger = Flag;
                    break;
                case Renderer r:
                    r.SortingLayer = A;
                    r.SortingOrder = B;
                    if (r is ShapeRenderer shape)
                    {
                        shape.Sprite = Art as VectorSprite;
                        shape.Color = Color;
                    }
                    else if (r is LineRenderer line)
                    {
                        line.SetPositions((Vector2[])Art!);
                        line.Color = Color;
                    }
                    else if (r is ParticleEmitter fx) fx.Stop(clear: true);
                    else if (r is TrailRenderer trail) trail.Clear();
                    break;
                case Image img:
                    img.Color = Color;
                    img.FillAmount = Fill;
                    break;
            }
            if (Component is Behaviour b) b.Enabled = Enabled;
        }
    }
}
