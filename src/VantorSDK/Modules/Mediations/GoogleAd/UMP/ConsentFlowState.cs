namespace Vantor.Modules.Mediations.GoogleAd.UMP;

/// <summary>Where the consent flow stands.</summary>
public enum ConsentFlowState
{
    Idle = 0,
    InformationRequested = 1,
    FormShowing = 2,
    Finished = 3,
}
