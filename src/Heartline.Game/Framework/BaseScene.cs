using System.Collections;
using Heartline.Engine.Core;
using Heartline.Engine.Tasks;
using Heartline.Game.Actions;
using Heartline.Game.Menu;

namespace Heartline.Game.Framework;

/// <summary>
/// Base of the scene controllers. On its first frame it brings up the shared singletons and a fresh footer,
/// then runs the scene's start-up as a strict chain: load, initialise, fade in (then save), start.
/// </summary>
public abstract class BaseScene : Component
{
    /// <summary>True while the record in hand was never read from the store: reading always settles a language,
    /// a record made in memory names none. Only the title reads the record when a run starts normally.</summary>
    public static bool IsSaveDataUnread => LocalSaveData.m_data.m_langauge.Length == 0;

    protected override void Start() => StartUp();

    /// <summary>Reads the stored record when a run started at another scene than the title (--scene) has not yet;
    /// the fade-in and every later save would otherwise store a blank record over the player's.</summary>
    protected static void LoadSaveDataIfUnread()
    {
        if (IsSaveDataUnread)
        {
            LocalSaveData.Load();
        }
    }

    /// <summary>The first-frame routine; the order matters: the footer needs the canvas, Clear needs the sound manager.</summary>
    private void StartUp()
    {
        LoadSaveDataIfUnread();
        LocalSaveData.EnsureLoaded();
        SceneManager.CreateInstance(true);
        FadeManager.CreateTemplateInstance(DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.FadeManager), true);
        TapEffectManager.CreateTemplateInstance(DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.TapEffectManager), true);
        Fotter.CreateTemplateInstance(DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.Fotter), false, GameObject.Find("Canvas"));
        if (!IsAlive(SoundManager.Instance))
        {
            SoundManager.CreateTemplateInstance(DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.SoundManager), true);
        }
        SoundManager.Instance?.Clear();
        StartTask(StartSceneTask());
    }

    private IEnumerator StartSceneTask()
    {
        yield return StartTask(LoadScene());
        yield return StartTask(InitializationScene());
        yield return StartTask(FadeInScene());
        yield return StartTask(StartScene());
        yield return Wait.Frame;
    }

    protected virtual IEnumerator LoadScene()
    {
        yield return Wait.Frame;
    }

    protected virtual IEnumerator InitializationScene()
    {
        yield return Wait.Frame;
    }

    protected virtual IEnumerator FadeInScene()
    {
        if (SceneManager.Instance is { } sceneManager)
        {
            yield return sceneManager.StartTask(sceneManager.FadeIn());
        }
        LocalSaveData.Save();
        yield return Wait.Frame;
    }

    protected virtual IEnumerator StartScene()
    {
        yield return Wait.Frame;
    }
}
