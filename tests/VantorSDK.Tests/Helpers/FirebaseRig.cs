/*
 * Builds a complete SDK environment for a test and records how each component's start ended. The
 * constructor prepares host, settings, services and config declarations in that order, but starts
 * nothing; the test calls Start and then runs frames through RunUntil or RunFrames. Completion
 * events collect in Completed, from which FirebaseResult picks its answer.
 */
using Rubble.Engine.Assets;
using Rubble.Platform;
using Rubble.Platform.Settings;
using Vantor.Modules.Common;
using Vantor.Modules.Firebase.Scripts;
using Vantor.Modules.Savegame;

namespace Vantor.Tests.Helpers;

/// <summary>
/// The Firebase component with the desktop stand-ins in a private data folder, set up from platform.json text,
/// with a test set of remote-config declarations. Frames are paced a little so loopback answers arrive in time.
/// </summary>
public sealed class FirebaseRig : IDisposable
{
    public static readonly Type[] DefaultComponents = [typeof(FirebaseManager), typeof(LocalSaveManager)];

    public FirebaseRig(string platformJson, string? dataDir = null, IEnumerable<Type>? components = null)
    {
        Sdk = new SdkHost(components ?? DefaultComponents, dataDir);
        PlatformServices.Clear();
        // The settings file must be in place before the next statement loads it, and the host must
        // exist first because it creates the data folder.
        File.WriteAllText(Sdk.PathOf(PlatformSettings.FileName), platformJson);
        Services = DesktopServices.Install(PlatformSettings.LoadForCurrentHost(), Sdk.DataDir, Sdk.Host.TimeProvider);
        Resources.Register(RemoteConfigDataDefineSO.ResourceName, static () => Defines());
        Rubble.Platform.SdkConfiguration.SdkRecords.Register(Services.AnalyticsOptions.Enabled);
        // Subscribed before Start can be called, so completions raised during the start-up hooks
        // are recorded too.
        SDKManager.OnSDKComponentInitialized += OnComponentInitialized;
    }

    public SdkHost Sdk { get; }
    public DesktopServices Services { get; }
    public List<(ComponentID Id, bool Success, string Message)> Completed { get; } = [];

    /// <summary>
    /// The cast to a nullable tuple makes FirstOrDefault return null while Firebase has not
    /// completed; without it the result would look like a failure with no message.
    /// </summary>
    public (bool Success, string Message)? FirebaseResult =>
        Completed.Where(c => c.Id == ComponentID.Firebase).Select(c => ((bool, string)?)(c.Success, c.Message)).FirstOrDefault();

    /// <summary>
    /// Holds awkward cases on purpose: "interval" is declared in both lists, as 30 and 99, and
    /// "bad_flag" is a Boolean whose default text is "maybe".
    /// </summary>
    public static RemoteConfigDataDefineSO Defines() => new()
    {
        sdk_config =
        [
            new RemoteConfigData("debug_log_level", RemoteDataType.Long, "3"),
            new RemoteConfigData("interval", RemoteDataType.Long, "30"),
            new RemoteConfigData("ratio", RemoteDataType.Double, "1.5"),
        ],
        game_config =
        [
            new RemoteConfigData("flag", RemoteDataType.Boolean, "True"),
            new RemoteConfigData("title", RemoteDataType.String, "hello"),
            new RemoteConfigData("layout", RemoteDataType.Json, "{\"rows\":2}"),
            new RemoteConfigData("interval", RemoteDataType.Long, "99"),
            new RemoteConfigData("bad_flag", RemoteDataType.Boolean, "maybe"),
            new RemoteConfigData("kind", RemoteDataType.String, "Rewarded"),
        ],
    };

    public SDKManager Start() => Sdk.StartSdk();

    public FirebaseRemoteConfigManager RemoteConfig => FirebaseManager.Instance.RemoteConfig;

    /// <summary>Runs frames, about a millisecond of wall time each, until the condition holds; false after maxFrames.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 900)
    {
        // The condition is checked before each frame and once more after the last, so a condition
        // that already holds costs no frame. The sleep gives worker threads and sockets real time
        // to finish.
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Sdk.Host.RunFrame();
            Thread.Sleep(1);
        }
        return condition();
    }

    /// <summary>
    /// The condition never holds, so RunUntil uses up the whole frame count.
    /// </summary>
    public void RunFrames(int frames) => RunUntil(() => false, frames);

    private void OnComponentInitialized(ComponentID id, bool success, string message) => Completed.Add((id, success, message));

    public void Dispose()
    {
        // Undoes the set-up while the host still exists: Sdk.Dispose comes after Uninstall because
        // it may delete the data folder.
        SDKManager.OnSDKComponentInitialized -= OnComponentInitialized;
        Services.Uninstall();
        Sdk.Dispose();
        PlatformServices.Clear();
    }
}
