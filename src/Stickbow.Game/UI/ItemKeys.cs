using Stickbow.Engine.Core;
using Stickbow.Engine.Input;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;

namespace Stickbow.Game.UI;

/// <summary>The number keys press the campaign's item buttons (1 heal, 2 shield, 3 arrow rain), exactly as a tap would.</summary>
public sealed class ItemKeys : Behaviour
{
    private readonly List<(Key Key, Button Button)> _keys = new();

    public ItemKeys Bind(Key key, Button button)
    {
        _keys.Add((key, button));
        return this;
    }

    protected override void Update()
    {
        // A paused match or an open panel over it keeps its items; the button itself says whether it can be pressed.
        if (Time.TimeScale == 0f || GameController.instance?.stateGame != StateGame.RunningGame) return;
        foreach (var (key, button) in _keys)
            if (Input.GetKeyDown(key)) button.Click();
    }
}
