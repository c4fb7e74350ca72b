using Stickbow.Engine.Coroutines;
using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.UI.Localisation;

namespace Stickbow.Game.Services;

/// <summary>
/// Shares the picture on screen. The desktop has no share sheet, so the share writes the frame to
/// "shared img.png" in the cache folder (one file, overwritten each time), says where in a toast and
/// shows the folder in the file manager, where the player picks it up for whatever they share with.
/// One share at a time: a press while one is under way does nothing.
/// </summary>
public sealed class ShareScreenShot : Behaviour
{
    public const string FileName = "shared img.png";
    private const float ToastSeconds = 3.5f;

    [ThreadStatic] public static ShareScreenShot? instance;

    public bool isBusy;

    public string folder = "";
    public GameObject? toast;
    public Text? caption;
    public ScriptableObjectLanguage? languages;

    private float _toastUntil;

    public string FilePath => Path.Combine(folder, FileName);

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (toast != null && toast.ActiveSelf && Runtime.Time.UnscaledTime >= _toastUntil) toast.SetActive(false);
    }

    public void Share() => Share("Subject goes here", "Hello world!");

    /// <summary>Starts a share unless one is under way; returns whether it started.</summary>
    public bool Share(string subject, string text)
    {
        if (isBusy) return false;
        isBusy = true;
        // The picture is the game, not the note about the last share.
        toast?.SetActive(false);
        StartCoroutine(Run(subject, text));
        return true;
    }

    private IEnumerator<object?> Run(string subject, string text)
    {
        // The frame the player pressed on is drawn by now; the host writes it once it is on screen.
        yield return Wait.EndOfFrame;
        bool? written = null;
        try
        {
            Directory.CreateDirectory(folder);
            Runtime.ScreenCapture.Capture(FilePath, ok => written = ok);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Runtime.Log.Error($"could not write the shared screenshot {FilePath}: {e.Message}");
            written = false;
        }
        if (written == null) yield return Wait.Until(() => written != null);
        if (written == true)
        {
            Runtime.Log.Info($"shared screenshot {FilePath} (subject \"{subject}\", text \"{text}\")");
            ShowToast();
            OpenFolder();
        }
        isBusy = false;
    }

    private void ShowToast()
    {
        if (toast == null) return;
        var language = GameController.instance?.language ?? (int)TypeLanguage.English;
        if (caption != null && languages != null)
            caption.Value = languages.For(language).screenshotSaved + " <color=#ffb938>" + ShortFolder(folder) + "</color>";
        _toastUntil = Runtime.Time.UnscaledTime + ToastSeconds;
        toast.SetActive(true);
    }

    private void OpenFolder()
    {
        try
        {
            Runtime.FolderOpener.Open(folder);
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException or PlatformNotSupportedException)
        {
            // No file manager here: the toast still says where the picture is.
            Runtime.Log.Info($"no file manager to show {folder} ({e.Message})");
        }
    }

    /// <summary>The folder as a player reads it: the home folder as "~", a long path cut from the front.</summary>
    public static string ShortFolder(string path, string? home = null, int maxLength = 34)
    {
        home ??= Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (!OperatingSystem.IsWindows() && home.Length > 1 && path.StartsWith(home + "/", StringComparison.Ordinal)) path = "~" + path[home.Length..];
        return path.Length <= maxLength ? path : "…" + path[^(maxLength - 1)..];
    }

    // A share cut short by a scene load must not leave the button dead.
    protected override void OnDisable() => isBusy = false;
}
