namespace Heartline.Engine.Platform;

/// <summary>What the game asks of the device outside the frame loop.</summary>
public interface IDeviceServices
{
    /// <summary>Size of the drawing area in pixels.</summary>
    int ScreenWidth { get; }

    int ScreenHeight { get; }

    SystemLanguage SystemLanguage { get; }

    /// <summary>Folder for the player's files (save data, log, shared pictures).</summary>
    string PersistentDataPath { get; }

    /// <summary>The user's pictures folder (where a shared card is saved); it may not exist yet.</summary>
    string PicturesPath { get; }

    int ProcessorCount { get; }

    /// <summary>Seconds of idle before the screen sleeps, or a negative value for the system's own setting.
    /// Desktop screens do not sleep on the game's behalf, so this is only remembered.</summary>
    int SleepTimeout { get; set; }

    /// <summary>Opens a web address in the browser. Only http and https addresses are opened.</summary>
    void OpenUrl(string url);
}
