using System.Collections;
using System.Globalization;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.Platform;
using Heartline.Engine.Tasks;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Templates;
using Heartline.Game.Utility;

namespace Heartline.Game.Social;

/// <summary>
/// The desktop's share sheet, drawn in the game: save the card picture into the user's pictures folder (never over
/// an earlier one), copy the share text to the clipboard, or cancel. It reports its outcome and the chosen target
/// to the completion callback. A picture that cannot be saved is reported here and in the log, and the sheet stays
/// open so the text can still be copied.
/// </summary>
public sealed class SocialShareSheet : Component
{
    public enum ShareOutcome
    {
        Shared,
        Cancelled,
    }

    public const string TARGET_SAVE_PICTURE = "SavePicture";
    public const string TARGET_COPY_TEXT = "CopyText";
    public const string PICTURE_NAME_PREFIX = "Heartline_";

    /// <summary>Seconds the sheet shows what it did before it reports back.</summary>
    public const float DONE_VIEW_TIME = 1.2f;

    public MasterDataLocalizeText? m_masterDataLocalize;
    public Text m_textTitle = null!;
    public Text m_textStatus = null!;
    public Button m_buttonSavePicture = null!;
    public Text m_textSavePicture = null!;
    public Button m_buttonCopyText = null!;
    public Text m_textCopyText = null!;
    public Button m_buttonCancel = null!;
    public Text m_textCancel = null!;

    public string m_subject = string.Empty;
    public string m_text = string.Empty;
    public string? m_imagePath;
    public Action<ShareOutcome, string>? m_onComplete;

    private bool m_isDone;

    /// <summary>Opens the sheet under <paramref name="parent"/> for a picture file (none when it could not be made)
    /// and a text.</summary>
    public static SocialShareSheet Show(RectTransform parent, string subject, string text, string? imagePath,
        Action<ShareOutcome, string> onComplete)
    {
        var sheet = SocialShareSheetTemplate.Build(parent).GetComponent<SocialShareSheet>()!;
        sheet.m_subject = subject;
        sheet.m_text = text;
        sheet.m_imagePath = imagePath;
        sheet.m_onComplete = onComplete;
        sheet.ApplyLabels();
        if (imagePath is null)
        {
            sheet.m_buttonSavePicture.Interactable = false;
            sheet.SetStatus("SHARE_PICTURE_MISSING");
        }
        Log.Info($"share sheet opened: '{subject}'");
        return sheet;
    }

    public void OnTapSavePicture()
    {
        if (m_isDone || m_imagePath is null)
        {
            return;
        }
        SoundManager.Instance?.PlaySe(DefineSeName.SeID.Decision, true);
        var saved = SavePicture(m_imagePath, Device.PicturesPath, World.Services.Clock.Now);
        if (saved is null)
        {
            SetStatus("SHARE_SAVE_FAILED");
            return;
        }
        Log.Info($"share sheet: picture saved as {saved}");
        SetStatus("SHARE_SAVED", saved);
        Finish(ShareOutcome.Shared, TARGET_SAVE_PICTURE);
    }

    public void OnTapCopyText()
    {
        if (m_isDone)
        {
            return;
        }
        SoundManager.Instance?.PlaySe(DefineSeName.SeID.Decision, true);
        Device.Clipboard.SetText(m_text);
        SetStatus("SHARE_COPIED");
        Finish(ShareOutcome.Shared, TARGET_COPY_TEXT);
    }

    public void OnTapCancel()
    {
        if (m_isDone)
        {
            return;
        }
        SoundManager.Instance?.PlaySe(DefineSeName.SeID.Cancel, true);
        m_isDone = true;
        SetButtonsInteractable(false);
        m_onComplete?.Invoke(ShareOutcome.Cancelled, string.Empty);
    }

    /// <summary>Copies the picture into <paramref name="folder"/> as "Heartline_yyyyMMdd_HHmmss.png", or with "_2",
    /// "_3" ... when that name is taken; returns the new file's path, or null (logged) when it cannot be written.</summary>
    public static string? SavePicture(string source, string folder, DateTime now)
    {
        var stem = PICTURE_NAME_PREFIX + now.ToString("yyyyMMdd_HHmmss", CultureInfo.InvariantCulture);
        try
        {
            Directory.CreateDirectory(folder);
            for (var n = 1; n < 10_000; n++)
            {
                var target = Path.Combine(folder, stem + (n == 1 ? string.Empty : "_" + n.ToString(CultureInfo.InvariantCulture)) + ".png");
                if (File.Exists(target))
                {
                    continue;
                }
                try
                {
                    File.Copy(source, target, overwrite: false);
                    return target;
                }
                catch (IOException) when (File.Exists(target))
                {
                    // Taken between the look and the copy: try the next name.
                }
            }
            Log.Error($"共有画像を保存できません：{folder} に空いている名前がありません");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"共有画像を保存できません：{folder}（{e.Message}）");
        }
        return null;
    }

    private void Finish(ShareOutcome outcome, string target)
    {
        m_isDone = true;
        SetButtonsInteractable(false);
        StartTask(FinishUpdate(outcome, target));
    }

    private IEnumerator FinishUpdate(ShareOutcome outcome, string target)
    {
        yield return Wait.Seconds(DONE_VIEW_TIME);
        m_onComplete?.Invoke(outcome, target);
    }

    private void ApplyLabels()
    {
        var language = LocalSaveData.GetNowLanguage();
        SetLabel(m_textTitle, "SHARE_SHEET_TITLE", language);
        SetLabel(m_textSavePicture, "SHARE_SAVE_PICTURE", language);
        SetLabel(m_textCopyText, "SHARE_COPY_TEXT", language);
        SetLabel(m_textCancel, "SHARE_CANCEL", language);
        m_textStatus.Font = UtilityLanguageFont.FontOf(language);
        m_textStatus.text = string.Empty;
    }

    private void SetStatus(string label, string? detail = null)
    {
        var text = m_masterDataLocalize?.GetLungaugeText(label, LocalSaveData.GetNowLanguage()) ?? string.Empty;
        m_textStatus.text = detail is null ? text : text + "\n" + detail;
    }

    private void SetButtonsInteractable(bool isInteractable)
    {
        m_buttonSavePicture.Interactable = isInteractable && m_imagePath is not null;
        m_buttonCopyText.Interactable = isInteractable;
        m_buttonCancel.Interactable = isInteractable;
    }

    private void SetLabel(Text label, string id, LanguageType language)
    {
        label.Font = UtilityLanguageFont.FontOf(language);
        label.text = m_masterDataLocalize?.GetLungaugeText(id, language) ?? string.Empty;
    }
}
