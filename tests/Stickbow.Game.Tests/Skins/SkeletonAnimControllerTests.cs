/*
 * Dresses a rig through SkeletonAnimController, then checks that OnStart lifts it to the interface
 * layer and runs the attack loop until OnEnd puts it back.
 */
using Stickbow.Game.Art;
using Stickbow.Game.Items.Skins;

namespace Stickbow.Game.Tests.Skins;

public sealed class SkeletonAnimControllerTests
{
    [Fact]
    public void World_preview_wears_the_named_set_and_attacks_every_4_s_over_the_interface()
    {
        var rig = new SkinRig();
        rig.Skins.isNotCallStart = true;
        var anim = PreviewClips.AddTo(rig.Root);
        var preview = rig.Root.AddComponent<SkeletonAnimController>();

        preview.SetSkinAndWeapon(5, 3);
        Assert.Equal(new[] { ConstantIndexTarselCharacter.Map(5) }, rig.VisibleSkins());
        // activeSkinId is the mapped skin index, yet the set found there is named after the
        // outfit.
        Assert.Equal("set05", rig.Skins.skins[rig.Skins.activeSkinId].Name);
        preview.SetSkinAndWeapon(12, 3);
        Assert.Equal("set12", rig.Skins.skins[rig.Skins.activeSkinId].Name);

        preview.OnStart(40);
        var torso = rig.Root.Transform.FindDeep("Torso")!.GameObject.GetComponent<Stickbow.Engine.Rendering.ShapeRenderer>()!;
        Assert.Equal(SortingLayers.UI, torso.SortingLayer);
        // The number given to OnStart is a floor for the sorting order, not the exact order of
        // each part.
        Assert.True(torso.SortingOrder >= 40);
        rig.Seconds(3.9f);
        Assert.Equal("idle01", anim.GetCurrent(0)?.Name);
        rig.Seconds(0.3f);
        Assert.Equal("attack", anim.GetCurrent(0)?.Name);
        rig.Seconds(1.6f);
        Assert.Equal("idle01", anim.GetCurrent(0)?.Name);

        preview.OnEnd();
        Assert.Equal(SortingLayers.Fighters, torso.SortingLayer);
        Assert.Equal("idle02", anim.GetCurrent(0)?.Name);
        // Longer than the 4 s before an attack, so a loop that survived OnEnd would show here.
        rig.Seconds(5);
        Assert.Equal("idle02", anim.GetCurrent(0)?.Name);
    }
}
