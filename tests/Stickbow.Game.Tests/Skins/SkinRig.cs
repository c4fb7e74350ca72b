using Stickbow.Engine;
using Stickbow.Engine.Core;
using Stickbow.Engine.Scenes;
using Stickbow.Game.Data;
using Stickbow.Game.Items.Skins;

namespace Stickbow.Game.Tests.Skins;

/// <summary>One scene holding a test rig dressed with the shipped outfits, stepped in 1/60 s frames.</summary>
internal sealed class SkinRig
{
    public const float Frame = 1f / 60f;
    public static readonly Catalogues Shipped = Catalogues.Load();

    public SkinRig(Action<GameObject>? beforeDressing = null)
    {
        Runtime = new GameRuntime(new RuntimeOptions { Seed = 3 });
        Runtime.Scenes.Register("Test", 0, _ => { });
        Runtime.Scenes.LoadScene(0);
        Runtime.Step(0);
        Root = TestRig.Build(Scene);
        beforeDressing?.Invoke(Root);
        Skins = CharacterSkins.Build(Root, Shipped.Outfits);
    }

    public GameRuntime Runtime { get; }
    public Scene Scene => Runtime.Scenes.ActiveScene!;
    public GameObject Root { get; }
    public SkinController Skins { get; }

    /// <summary>Indices of the skins that have at least one attachment on screen.</summary>
    public int[] VisibleSkins() => Enumerable.Range(0, Skins.skins.Length)
        .Where(i => Skins.skins[i].Attachments.Any(a => a.Object.ActiveInHierarchy)).ToArray();

    public void Seconds(float s)
    {
        var n = (int)MathF.Round(s / Frame);
        for (var i = 0; i < n; i++) Runtime.Step(Frame);
    }
}
