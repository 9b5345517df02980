/*
 * Builds a world from host options in a fixed order: device and clock, log sinks, services, then
 * the world itself, with default systems and the caller's Setup added last. The device and clock
 * go back as out parameters, so the caller holds the same instances that the services use.
 */
using Heartline.Engine.Content;
using Heartline.Engine.Core;
using Heartline.Engine.Platform;
using Heartline.Engine.Storage;

namespace Heartline.Engine.Hosting;

/// <summary>Builds a world and its services from host options; both hosts use it.</summary>
public static class WorldFactory
{
    public static World Create(HostOptions options, out DesktopDeviceServices device, out ILocalClock clock)
    {
        // Comes first because its constructor creates the data folder, whose path the log file and
        // the default preference store need.
        device = new DesktopDeviceServices(options.DataDir, options.Language, options.ScreenWidth, options.ScreenHeight);
        clock = options.Clock is { } start ? new FixedClock(start) : new SystemClock();
        var sinks = new List<ILogSink>
        {
            new StandardErrorLogSink(options.ConsoleLogLevel),
            new FileLogSink(Path.Combine(device.PersistentDataPath, "player.log")),
        };
        if (options.ExtraLog is not null)
        {
            sinks.Add(options.ExtraLog);
        }
        var services = new WorldServices
        {
            Resources = new ResourceLoader(options.ContentRoot),
            Prefs = options.Prefs ?? new FilePreferenceStore(device.PersistentDataPath),
            Device = device,
            Clock = clock,
            Log = new CompositeLogSink([.. sinks]),
            Random = new RandomSource(options.Seed),
            Audio = options.Audio ?? new Audio.SilentAudioOutput(),
        };
        UI.EngineResources.RegisterDefaults(services.Resources);
        var world = new World(services);
        // Log finds its sinks through the current world, so lines logged by the steps below reach
        // this world's sinks.
        world.MakeCurrent();
        UI.EngineSystems.AddDefaults(world);
        options.Setup?.Invoke(world);
        return world;
    }
}
