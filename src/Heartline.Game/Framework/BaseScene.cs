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
    protected override void Start() => StartUp();

    /// <summary>The first-frame routine; the order matters: the footer needs the canvas, Clear needs the sound manager.</summary>
    private void StartUp()
    {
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
