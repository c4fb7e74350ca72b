using System.Numerics;
using Stickbow.Engine.Animation;
using Stickbow.Engine.Core;
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.UI.Sound;

namespace Stickbow.Game.UI.Tutorial;

/// <summary>Button press feedback and the events the tutorial and panel animations raise.</summary>
public sealed class UIEffect : Behaviour
{
    private const float PressedScale = 0.9f;

    // A button shrinks by its own eased press look; only a plain element is scaled here, so a button
    // is neither shrunk twice nor has a pulse on it cut short when it is let go.
    public void EffectClickDownButton(Transform element)
    {
        var sm = SoundAndAudioManager.instance;
        sm?.SetAudioOther(sm.clickButton);
        Shrink(element);
    }

    public void EffectClickDownModeCampain(Transform element) => Shrink(element);
    public void EffectClickDownMode2Player(Transform element) => Shrink(element);

    public void EffectClickUpButton(Transform element)
    {
        if (element.GameObject.GetComponent<Button>() == null) element.LocalScale = Vector2.One;
    }

    private static void Shrink(Transform element)
    {
        if (element.GameObject.GetComponent<Button>() == null) element.LocalScale = new Vector2(PressedScale, PressedScale);
    }

    /// <summary>Gives every button under <paramref name="root"/>, shown or hidden, its press and release feedback.</summary>
    public void WireButtons(GameObject root)
    {
        var buttons = new List<Button>();
        root.GetComponentsInChildren(buttons, true);
        foreach (var b in buttons) WireButton(b);
    }

    /// <summary>The press feedback of one button: the click (the mode buttons press silently) and the release.</summary>
    public void WireButton(Button button)
    {
        var t = button.Transform;
        var name = button.GameObject.Name;
        if (name == "ModeCampain") button.OnPress.AddListener(() => EffectClickDownModeCampain(t));
        else if (name == "Mode2Player") button.OnPress.AddListener(() => EffectClickDownMode2Player(t));
        else button.OnPress.AddListener(() => EffectClickDownButton(t));
        button.OnRelease.AddListener(() => EffectClickUpButton(t));
    }

    public void SetDeactivePanel(GameObject panel) => panel.SetActive(false);

    /// <summary>Freezes a one-shot panel animation on its last frame.</summary>
    public void EndAnimation()
    {
        var anim = GetComponent<Animator>();
        if (anim != null) anim.Enabled = false;
    }

    /// <summary>The demonstration shot is over: the tutorial is done for good and the player takes over.</summary>
    public void EndTutorial()
    {
        var gc = GameController.instance;
        UIManager.instance?.animTutorial?.SetBool("End", true);
        if (gc != null)
        {
            gc.isPlayTutorial = 1;
            Runtime.Preferences.SetInt(GamePlayVariable.isPlayTutorial, 1);
            gc.isSpawnSuperHintFire = 0;
        }
        var player = Manager.instance?.player1;
        if (player == null) return;
        player.isClick = false;
        if (player.bow != null)
        {
            player.bow.isInitial = true;
            player.bow.ClearHintFire();
            player.bow.SetBeginFire(false, false);
        }
        if (player.stickManAnimation != null) player.stickManAnimation.stateStickMan = StateStickMan.Idle;
    }

    /// <summary>
    /// The heal lesson's overlay has played. A player already hurt sees the second page after a
    /// moment; otherwise the next enemy shot is made to land first.
    /// </summary>
    public void OnEndTutorialItem() => StartCoroutine(EndTutorialItem());

    private IEnumerator<object?> EndTutorialItem()
    {
        var manager = Manager.instance;
        var player = manager?.player1;
        if (manager == null) yield break;
        if (player != null && player.curHp < player.hp)
        {
            yield return Wait.Seconds(2f);
            manager.autoExactly = 2;
            manager.tutorialItem1?.SetActive(false);
            manager.tutorialItem2?.SetActive(true);
        }
        else
        {
            yield return Wait.Seconds(1f);
            manager.autoExactly = 1;
        }
    }
}
