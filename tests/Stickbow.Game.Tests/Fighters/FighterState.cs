using System.Collections;
using System.Globalization;
using System.Reflection;
using Stickbow.Engine.Core;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;

namespace Stickbow.Game.Tests.Fighters;

/// <summary>
/// Everything about a fighter's object tree that a player or the game could tell apart, one line per object
/// and component: the tree, poses and flags; every field of the game's own behaviours (and of the plain game
/// objects they hold); what play changes on bodies, colliders, drawings, images and effects. Two fighters
/// with the same lines are the same fighter as far as the game can see.
/// </summary>
internal static class FighterState
{
    public static List<string> Of(GameObject root)
    {
        var lines = new List<string>();
        Walk(root.Transform, root.Transform, "", lines);
        return lines;
    }

    private static void Walk(Transform t, Transform root, string path, List<string> lines)
    {
        var go = t.GameObject;
        path = path.Length == 0 ? go.Name : path + "/" + go.Name;
        lines.Add($"{path} [{t.GetSiblingIndex()}] active={go.ActiveSelf} tag={go.Tag} layer={go.Layer} at={F(t.LocalPosition)} rot={F(t.LocalRotation)} scale={F(t.LocalScale)}");
        foreach (var c in go.Components) lines.Add($"{path} :{c.GetType().Name} {Describe(c, root)}");
        for (var i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), root, path, lines);
    }

    private static string Describe(Component c, Transform root)
    {
        var flags = c is Behaviour b ? $"enabled={b.Enabled} live={b.IsActiveAndEnabled} " : "";
        return flags + c switch
        {
            Rigidbody2D rb => $"type={rb.BodyType} constraints={rb.Constraints} simulated={rb.Simulated} v={F(rb.Velocity)} w={F(rb.AngularVelocity)}",
            Collider2D col => $"trigger={col.IsTrigger}",
            HingeJoint2D h => $"limits={h.Limits} connected={Ref(h.ConnectedBody, root)}",
            ShapeRenderer r => $"sprite={Identity(r.Sprite)} color={r.Color} sort={r.SortingLayer}/{r.SortingOrder}",
            ParticleEmitter p => $"playing={p.IsPlaying} alive={p.AliveCount} sort={p.SortingLayer}/{p.SortingOrder}",
            Image img => $"color={img.Color} fill={F(img.FillAmount)}",
            // A hidden piece's own caches are filled by its Awake, which a new fighter runs when the piece is first
            // shown, from the same values: only what others can set on it counts.
            Behaviour { IsActiveAndEnabled: false } hidden when IsGame(c.GetType()) => Fields(hidden, root, 0, BindingFlags.Public),
            _ when IsGame(c.GetType()) => Fields(c, root, 0, BindingFlags.Public | BindingFlags.NonPublic),
            _ => "",
        };
    }

    private static bool IsGame(Type t) => t.Namespace?.StartsWith("Stickbow.Game", StringComparison.Ordinal) == true;

    private static string Fields(object o, Transform root, int depth, BindingFlags visibility)
    {
        var parts = new List<string>();
        for (var t = o.GetType(); t != null && IsGame(t); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.DeclaredOnly | visibility))
            {
                // Kept callbacks are made on first use and hold no state of their own.
                if (typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                parts.Add(f.Name + "=" + Value(f.GetValue(o), root, depth));
            }
        return string.Join(" ", parts);
    }

    private static string Value(object? v, Transform root, int depth) => v switch
    {
        null => "null",
        string s => '"' + s + '"',
        float f => F(f),
        System.Numerics.Vector2 p => F(p),
        GameObject g => Ref(g.Transform, root),
        Component c => Ref(c.Transform, root) + ":" + c.GetType().Name,
        Transform t => Ref(t, root),
        Engine.Templates.Template tpl => "template " + tpl.Name,
        IEnumerable e when v is not string => "[" + string.Join(", ", e.Cast<object?>().Select(x => Value(x, root, depth + 1))) + "]",
        _ when v.GetType().IsPrimitive || v.GetType().IsEnum => Convert.ToString(v, CultureInfo.InvariantCulture)!,
        _ when IsGame(v.GetType()) && depth < 2 => "{" + Fields(v, root, depth + 1, BindingFlags.Public | BindingFlags.NonPublic) + "}",
        _ when v.GetType().IsValueType => Convert.ToString(v, CultureInfo.InvariantCulture)!,
        _ => v.GetType().Name,
    };

    private static string Ref(Component? c, Transform root) => c == null ? "null" : Ref(c.Transform, root);

    private static string Ref(Transform t, Transform root)
    {
        var names = new List<string>();
        for (var p = t; p != null; p = p.Parent)
        {
            names.Insert(0, p.GameObject.Name);
            if (p == root) return string.Join("/", names);
        }
        return "outside:" + string.Join("/", names) + (t.GameObject.IsDestroyed ? " (destroyed)" : "");
    }

    private static string Identity(object? o) => o == null ? "null" : "#" + System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(o);

    private static string F(float f) => f.ToString("0.####", CultureInfo.InvariantCulture);

    private static string F(System.Numerics.Vector2 v) => $"({F(v.X)}, {F(v.Y)})";
}
