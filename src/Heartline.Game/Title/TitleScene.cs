using System.Collections;
using Heartline.Engine;
using Heartline.Engine.Tasks;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Menu;
using Heartline.Game.Utility;

namespace Heartline.Game.Title;

/// <summary>Controller of the "Title" scene, the first of every run and the one an ending returns to: loads the
/// save data, shows the maker logo (first run only) and the title logo with a launch voice, blinks the prompt,
/// and on a touch plays the start production and goes to the game (first run) or the menu.</summary>
public sealed class TitleScene : BaseScene
{
    public Image m_imageBG = null!;
    public TitleLaunchLogo m_titleLunchLogo = null!;
    public TitleLogo m_titleLogo = null!;
    public TitleTouchScreen m_titleTouchScreen = null!;
    public TitleStartProduction m_titleStartProduction = null!;
    public bool m_isFirstLaunch;

    protected override void Awake()
    {
        LocalSaveData.Load();
        TitleManager.LoadHierarchyObject(TitleManager.OBJECT_NAME);
        m_isFirstLaunch = LocalSaveData.m_data.m_isFristLaunch;
        if (TitleManager.Instance is { } manager)
        {
            m_imageBG.Color = manager.m_masterData.m_titleColor;
        }
    }

    protected override void Update()
    {
        if (m_titleTouchScreen.GameObject.ActiveSelf && m_titleTouchScreen.m_isTouch)
        {
            SoundManager.Instance?.PlaySe(DefineSeName.SeID.Decision, true);
            m_titleTouchScreen.GameObject.SetActive(false);
            StartTask(StartProduction());
        }
    }

    /// <summary>The footer stays hidden until the start production shows it.</summary>
    protected override IEnumerator LoadScene()
    {
        Fotter.Instance?.GameObject.SetActive(false);
        return base.LoadScene();
    }

    protected override IEnumerator InitializationScene()
    {
        Device.SleepTimeout = UtilityScreenSleep.SYSTEM_SETTING;
        UtilityVibrate.Initialization();
        SoundManager.Instance?.StopBgm(0);
        yield return Wait.Frame;
    }

    /// <summary>Fades in only on a return from an ending; the title does not save after it.</summary>
    protected override IEnumerator FadeInScene()
    {
        if (SceneManager.Instance is { } sceneManager)
        {
            yield return sceneManager.StartTask(sceneManager.FadeInTitle());
        }
    }

    protected override IEnumerator StartScene()
    {
        if (m_isFirstLaunch)
        {
            yield return StartTask(m_titleLunchLogo.ProductionStart());
        }
        m_titleLogo.SetNowLangaugeLogo();
        yield return StartTask(m_titleLogo.FadeUpdate(!m_isFirstLaunch, UtilityFade.FadeType.FADE_IN, !m_isFirstLaunch));
        m_titleTouchScreen.StartTouchScreen();
    }

    private IEnumerator StartProduction()
    {
        yield return StartTask(m_titleLogo.FadeUpdate(!m_isFirstLaunch, UtilityFade.FadeType.FADE_OUT, false));
        yield return StartTask(m_titleStartProduction.ProdcutionUpdateStart(m_isFirstLaunch));
        SceneManager.Instance?.SceneEnd(m_isFirstLaunch ? DefineSceneName.SCENE_GAME : DefineSceneName.SCENE_MENU);
    }
}
