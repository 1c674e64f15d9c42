using Rubble.Engine.Logging;
using Vantor.Modules.Common;

namespace Rubble.Platform.Store;

/// <summary>The store's in-app review on the desktop: nothing to show, the answer comes from the settings.</summary>
public sealed class DesktopReview : ComponentBase<DesktopReview>, IGoogleReviewComponent
{
    private static readonly HostStatic<StoreOptions> s_options = new(static () => new StoreOptions());

    /// <summary>The running host's store answers.</summary>
    public static StoreOptions Options
    {
        get => s_options.Value;
        set => s_options.Value = value;
    }

    public override ComponentID ComponentID => ComponentID.GoogleReview;

    protected override void InitializeImpl(Dictionary<string, object?> args) => InvokeCompleteCallback(true, "Store ready");

    public void RequestReview(Action<bool, string>? onResult)
    {
        Log.Info($"Store: review requested, answered {Options.ReviewSucceeds}");
        onResult?.Invoke(Options.ReviewSucceeds, Options.ReviewSucceeds ? Options.ReviewMessage : "");
    }
}
