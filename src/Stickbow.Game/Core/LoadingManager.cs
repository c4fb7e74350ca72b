using Stickbow.Engine.Core;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.UI;

namespace Stickbow.Game.Core;

/// <summary>
/// The start-up scene's loader: sets up the display, writes the first-run profile and loads the game
/// scene in the background while its bar fills. The game scene activates only once the load reports
/// exactly the ready value.
/// </summary>
public sealed class LoadingManager : Behaviour
{
    /// <summary>The fill image of the progress bar.</summary>
    public Image? loadingImg;

    /// <summary>The operating system's UI language, for the first run.</summary>
    public string systemLanguage = "en";

    private SceneLoadOperation? _operation;
    private bool _loadStarted;

    protected override void Awake()
    {
        Runtime.Screen.TargetFrameRate = 60;
        var (w, h) = Runtime.Screen.CurrentResolution;
        if (w > 1280)
        {
            var width = (int)MathF.Round(w / (float)h * 720f, MidpointRounding.AwayFromZero);
            Runtime.Screen.SetResolution(width, 720, true);
        }
        FirstRunProfile.WriteIfFirstRun(Runtime.Preferences, Runtime.Clock, systemLanguage);
    }

    protected override void OnEnable()
    {
        if (_loadStarted) return;
        _loadStarted = true;
        LoadLevel(Scenes.SceneCatalog.GameSceneIndex);
    }

    /// <summary>Starts loading the scene with that build index.</summary>
    public void LoadLevel(int scene) => StartCoroutine(LoadAsynchronously(scene));

    private IEnumerator<object?> LoadAsynchronously(int scene)
    {
        _operation = Runtime.Scenes.LoadSceneAsync(scene);
        _operation.AllowSceneActivation = false;
        while (!_operation.IsDone)
        {
            if (loadingImg != null) loadingImg.FillAmount = _operation.Progress;
            if (_operation.Progress == SceneLoadOperation.ReadyProgress)
            {
                if (loadingImg != null) loadingImg.FillAmount = 1f;
                _operation.AllowSceneActivation = true;
            }
            yield return null;
        }
    }
}
