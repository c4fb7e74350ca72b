using Stickbow.Engine.Core;
using Stickbow.Engine.Input;

namespace Stickbow.Game.Services;

/// <summary>Escape is the phone's back key: it closes the game at once, on any screen and mid-match, with no prompt and no result.</summary>
public sealed class BackKeyQuit : Behaviour
{
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) Runtime.Quit();
    }
}
