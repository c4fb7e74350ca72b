/*
 * Checks that the keys 1, 2 and 3 use the heal, shield and MuaTen items during a running level,
 * and that each button carries a cap with its digit.
 */
using Stickbow.Engine.Input;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.UI;

namespace Stickbow.Game.Tests.Shell;

public sealed class ItemKeyTests
{
    public static TheoryData<Key, string> Keys => new() { { Key.Num1, "Heal" }, { Key.Num2, "Shield" }, { Key.Num3, "MuaTen" } };

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_number_key_uses_its_item_like_a_tap_and_its_cap_is_on_the_button(Key key, string button)
    {
        using var rig = new ShellRig();
        rig.Tap("ModeCampain", rig.Ui.mainPanel);
        // Waits, for at most 15 seconds, until the level runs and the item buttons are up, before
        // the key is sent.
        rig.Game.RunUntil(() => rig.Gc.stateGame == StateGame.RunningGame && rig.Ui.item!.ActiveSelf, 15f);
        var stock = Stock(rig.Ui, button);
        var before = stock.Value;
        var cap = rig.Find("KeyCap", rig.Find(button, rig.Ui.item));
        // The digit comes from the distance to Num1: Num3 is 2 further on, so '1' + 2 gives '3'.
        // This needs the three keys to be consecutive in the enum.
        Assert.Equal(((char)('1' + (key - Key.Num1))).ToString(), cap.GetComponentInChildren<Text>()!.Value);

        rig.Game.Input.SetKey(key, true);
        rig.Game.Input.SetKey(key, false);
        rig.Game.RunFrames(3);

        // Only a change is asked for, because the label shown after a use depends on the stock the
        // level began with.
        Assert.NotEqual(before, stock.Value);
    }

    private static Text Stock(UIManager ui, string button) => button switch
    {
        "Heal" => ui.healTxtModeCampainPanel!,
        "Shield" => ui.shieldTxtModeCampainPanel!,
        _ => ui.muaTenTxtModeCampainPanel!,
    };
}
