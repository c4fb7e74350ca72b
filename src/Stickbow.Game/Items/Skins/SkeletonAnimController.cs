using Stickbow.Engine.Animation;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Art;

namespace Stickbow.Game.Items.Skins;

/// <summary>A character preview in the world: idles, attacks every 4 s while running, and can wear a given outfit.</summary>
public sealed class SkeletonAnimController : Behaviour
{
    public const float AttackEverySeconds = 4f;
    public const float IdleAfterAttackDelay = 1.5f;

    public SkeletonAnimation? skeletonAnimation;
    public bool isRun;
    public float curTime;

    private readonly List<(ShapeRenderer Renderer, int Order)> _renderers = new();

    protected override void Awake() => skeletonAnimation ??= GetComponent<SkeletonAnimation>();

    /// <summary>Draws the preview over the interface at <paramref name="sortingLayer"/> and starts its loop.</summary>
    public void OnStart(int sortingLayer)
    {
        SetSorting(SortingLayers.UI, sortingLayer);
        isRun = true;
        curTime = 0;
        if (Has(PreviewClips.Idle)) skeletonAnimation!.AddAnimation(0, PreviewClips.Idle, true, 0);
    }

    protected override void Update()
    {
        if (!isRun) return;
        curTime += Time.DeltaTime;
        if (curTime <= AttackEverySeconds) return;
        if (Has(PreviewClips.Attack))
        {
            skeletonAnimation!.SetAnimation(0, PreviewClips.Attack, false);
            if (Has(PreviewClips.Idle)) skeletonAnimation.AddAnimation(0, PreviewClips.Idle, true, IdleAfterAttackDelay);
        }
        curTime = 0;
    }

    public void OnEnd()
    {
        SetSorting(SortingLayers.Fighters, -2);
        isRun = false;
        if (Has(PreviewClips.Rest)) skeletonAnimation!.SetAnimation(0, PreviewClips.Rest, false);
    }

    /// <summary>Puts on skin "set05" for outfit 5 ("set12" for 12), and the bow's arrow and bow on the first two slots.</summary>
    public void SetSkinAndWeapon(int idOutfit, int idBow)
    {
        var name = CharacterSkins.SkinName(idOutfit);
        if (GetComponent<SkinController>() is { } skins)
        {
            var index = Array.FindIndex(skins.skins, s => s.Name == name);
            if (index >= 0) skins.setSkin(index);
        }
        var skeleton = skeletonAnimation?.Skeleton;
        if (skeleton is null || skeleton.Slots.Count < 2) return;
        TrySetAttachment(skeleton, skeleton.Slots[0].Name, "arrow/" + idBow);
        TrySetAttachment(skeleton, skeleton.Slots[1].Name, "bowl/bow" + idBow);
    }

    private static void TrySetAttachment(Skeleton skeleton, string slot, string attachment)
    {
        // A rig without that bow's pictures keeps what it shows.
        if (skeleton.Skin?.TryGet(slot, attachment, out _) == true || skeleton.DefaultSkin?.TryGet(slot, attachment, out _) == true)
            skeleton.SetAttachment(slot, attachment);
    }

    private bool Has(string clip) => skeletonAnimation?.Skeleton.FindAnimation(clip) != null;

    // The preview is many renderers; each keeps its place relative to the others.
    private void SetSorting(int layer, int order)
    {
        if (_renderers.Count == 0)
        {
            var all = new List<ShapeRenderer>();
            GameObject.GetComponentsInChildren(all);
            var lowest = all.Count == 0 ? 0 : all.Min(r => r.SortingOrder);
            foreach (var r in all) _renderers.Add((r, r.SortingOrder - lowest));
        }
        foreach (var (r, offset) in _renderers)
        {
            r.SortingLayer = layer;
            r.SortingOrder = order + offset;
        }
    }
}
