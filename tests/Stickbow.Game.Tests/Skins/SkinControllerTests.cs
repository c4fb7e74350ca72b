/*
 * Checks how SkinController shows one outfit at a time on a SkinRig, and what that changes on the
 * wearer: attached pieces, the fighter's helmet and the tint of the limbs. Most tests set
 * isNotCallStart first, so that only their own calls choose a skin. Tests that need a fighter or
 * different art pass a callback to SkinRig, which applies it before the skins are built.
 */
using Stickbow.Engine.Physics;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Art;
using Stickbow.Game.Core;
using Stickbow.Game.Fighters;
using Stickbow.Game.Items.Skins;

namespace Stickbow.Game.Tests.Skins;

public sealed class SkinControllerTests
{
    [Fact]
    public void Showing_an_outfit_leaves_exactly_its_skin_visible_however_often_it_is_asked()
    {
        var rig = new SkinRig();
        rig.Skins.isNotCallStart = true;
        // Lets a frame pass with the start-up choice switched off, so the calls below act on a rig
        // that is already running.
        rig.Runtime.Step(SkinRig.Frame);

        rig.Skins.SetSkinByIndexOutfit(9);
        // The repeated call must leave skin 0 visible, neither hiding it nor showing a second one.
        rig.Skins.SetSkinByIndexOutfit(9);
        Assert.Equal(new[] { 0 }, rig.VisibleSkins());
        Assert.Equal(0, rig.Skins.activeSkinId);

        rig.Skins.SetSkinByIndexOutfit(12);
        Assert.Equal(new[] { 1 }, rig.VisibleSkins());
        rig.Skins.SetSkinByIndexOutfit(-1);
        Assert.Equal(new[] { 2 }, rig.VisibleSkins());

        // setSkin takes a skin index directly, without the outfit table that SetSkinByIndexOutfit
        // goes through.
        rig.Skins.setSkin(5);
        rig.Skins.setSkin(7);
        Assert.Equal(new[] { 7 }, rig.VisibleSkins());
    }

    [Fact]
    public void Outfit_pieces_hang_under_the_named_parts_and_leave_the_rig_as_it_was()
    {
        var rig = new SkinRig();
        Assert.Equal(2, rig.Root.Transform.ChildCount);
        Assert.Equal(new[] { "Body", "Stand" }, rig.Root.Transform.Children.Select(c => c.GameObject.Name));
        var partNames = Enum.GetNames<BodyPart_StickMan>().ToHashSet();
        var attachments = rig.Skins.skins.SelectMany(s => s.Attachments).ToList();
        // An average of more than five pieces for each of the 20 skins, so the checks below cannot
        // pass on an empty or nearly empty list.
        Assert.True(attachments.Count > 20 * 5);
        Assert.All(attachments, a => Assert.Contains(a.Object.Transform.Parent!.GameObject.Name, partNames));
        // The arm lookup by tag must keep finding the rig's own arm segments only.
        Assert.All(attachments, a => Assert.DoesNotContain(a.Object.Tag, new[] { "GiapTaySau", "BanTaySau", "GiapTayTruoc", "BanTayTruoc", "Player", "Enemy" }));

        var wearer = rig.Root.GetComponent<AddOutfitStickMan>()!;
        Assert.Equal(12, wearer.body.Length);
        // The enum value is the index into body and its name is the part's object name, so
        // reordering or renaming either side breaks the link.
        Assert.All(Enum.GetValues<BodyPart_StickMan>(), p => Assert.Equal(p.ToString(), wearer.body[(int)p]!.Name));
    }

    /// <summary>
    /// The expected count -1 marks outfits that give no helmet object, while 0 means a helmet that
    /// exists but absorbs no arrow.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]   // squire's helmet absorbs one arrow
    [InlineData(5, 2)]
    [InlineData(19, 5)]
    [InlineData(1, 0)]   // the woodsman's hat blocks nothing but is knocked off
    [InlineData(2, -1)]  // a hood stays on
    [InlineData(0, -1)]  // bare head
    public void Loose_headgear_becomes_the_fighters_helmet(int outfit, int countBlockArrow)
    {
        // The fighter is added in the callback so that it is already on the root when the skins
        // are built.
        var rig = new SkinRig(root => root.AddComponent<PlayerController>());
        rig.Skins.isNotCallStart = true;
        var fighter = rig.Root.GetComponent<PlayerController>()!;
        // Outfit 3 puts a helmet on first. For outfits 2 and 0 the null check then proves that
        // changing clothes removes the old helmet, not just that none was made.
        rig.Skins.SetSkinByIndexOutfit(3);
        rig.Skins.SetSkinByIndexOutfit(outfit);

        if (countBlockArrow < 0)
        {
            Assert.Null(fighter.helmet);
            return;
        }
        var helmet = fighter.helmet!;
        Assert.True(helmet.ActiveInHierarchy);
        Assert.Equal("Helmet", helmet.Tag);
        Assert.Equal("Head", helmet.Transform.Parent!.GameObject.Name);
        Assert.Equal(helmet.Transform.Parent.GameObject.Layer, helmet.Layer);
        // A worn helmet has a physics body, and freezing it keeps it from falling off the head.
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, helmet.GetComponent<Rigidbody2D>()!.Constraints);
        Assert.NotNull(helmet.GetComponent<CircleCollider2D>());
        var h = helmet.GetComponent<Helmet>()!;
        Assert.Equal(countBlockArrow, h.countBlockArrow);
        Assert.Same(fighter, h.stickMan);
        // outfitBySkin is indexed by skin, so the outfit number has to go through Map first.
        Assert.Same(rig.Skins.outfitBySkin[ConstantIndexTarselCharacter.Map(outfit)], rig.Root.GetComponent<AddOutfitStickMan>()!.outfit);
    }

    [Fact]
    public void A_worn_helmet_rides_on_the_head_and_falls_once_let_go()
    {
        var rig = new SkinRig(root => root.AddComponent<PlayerController>());
        rig.Skins.isNotCallStart = true;
        rig.Skins.SetSkinByIndexOutfit(8);
        var helmet = rig.Root.GetComponent<PlayerController>()!.helmet!;
        var head = helmet.Transform.Parent!;
        // Taken before the rig moves. The root is only shifted, not turned, so this world offset
        // must still hold afterwards.
        var offset = helmet.Transform.Position - head.Position;

        rig.Seconds(0.5f);
        rig.Root.Transform.LocalPosition += new System.Numerics.Vector2(3, 1);
        rig.Seconds(0.5f);
        Assert.True(System.Numerics.Vector2.Distance(head.Position + offset, helmet.Transform.Position) < 1e-3f, "the helmet stayed behind");

        // What the fighter does when the helmet is knocked off (here clear of the head, which it would rest on).
        helmet.Transform.SetParent(rig.Root.Transform);
        helmet.Transform.Position += new System.Numerics.Vector2(3, 0);
        // Lifting the freeze is what lets the body fall; changing the parent alone would leave it
        // held in place.
        helmet.GetComponent<Rigidbody2D>()!.Constraints = RigidbodyConstraints2D.None;
        var before = helmet.Transform.Position.Y;
        rig.Seconds(0.5f);
        Assert.True(helmet.Transform.Position.Y < before - 0.5f, "a released helmet should drop");
    }

    [Fact]
    public void Limbs_drawn_for_tinting_take_the_outfit_body_colour_and_coloured_limbs_keep_theirs()
    {
        var rig = new SkinRig(root =>
        {
            // Only the torso is redrawn in white, which marks it for tinting; the other limbs keep
            // art that already has its colour.
            var torso = root.Transform.FindDeep("Torso")!.GameObject.GetComponent<ShapeRenderer>()!;
            torso.Sprite = FighterArt.Torso(1.6f, Color.White);
        });
        rig.Skins.isNotCallStart = true;
        rig.Skins.SetSkinByIndexOutfit(13); // frost warden: slate-blue lines

        var torsoColour = rig.Root.Transform.FindDeep("Torso")!.GameObject.GetComponent<ShapeRenderer>()!.Color;
        Assert.Equal(SkinRig.Shipped.Outfits[13].Look.BodyColor, torsoColour);
        // White is the neutral renderer colour, so these parts still show the colours of their own
        // art.
        Assert.Equal(Color.White, rig.Root.Transform.FindDeep("R_ArmUpper")!.GameObject.GetComponent<ShapeRenderer>()!.Color);
        Assert.Equal(Color.White, rig.Root.Transform.FindDeep("Head")!.GameObject.GetComponent<ShapeRenderer>()!.Color);
    }
}
