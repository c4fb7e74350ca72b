using System.Numerics;
using Stickbow.Engine.Animation;
using Stickbow.Engine.Core;
using Stickbow.Engine.Coroutines;
using Stickbow.Game.Core;
using Stickbow.Game.UI.Sound;

namespace Stickbow.Game.UI.Tutorial;

/// <summary>Button press feedback and the events the tutorial and panel animations raise.</summary>
public sealed class UIEffect : Behaviour
{
    private const float PressedScale = 0.9f;

    public void EffectClickDownButton(Transform element)
    {
        var sm = SoundAndAudioManager.instance;
        sm?.SetAudioOther(sm.clickButton);
        element.LocalScale = new Vector2(PressedScale, PressedScale);
    }

    public void EffectClickDownModeCampain(Transform element) => element.LocalScale = new Vector2(PressedScale, PressedScale);
    public void EffectClickDownMode2Player(Transform element) => element.LocalScale = new Vector2(PressedScale, PressedScale);
    public void EffectClickUpButton(Transform element) => element.LocalScale = Vector2.One;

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
