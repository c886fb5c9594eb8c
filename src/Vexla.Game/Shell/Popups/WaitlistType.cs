namespace Vexla.Game.Shell.Popups;

/// <summary>The kind of a deferred action, which decides whether it counts towards the cap and whether it needs the home page.</summary>
public enum WaitlistType
{
    None,
    PurchaseComplete,
    LobbyChatToast,
    InAppReview,
    FTUE,
    AutoPopup,
    FeatureProgress,
    Levelup,
    Reward,
    Invitometer,
    GameEndScreen,
    EventCallout,
}

/// <summary>Which end of the wait-list an entry joins.</summary>
public enum Priority
{
    NORMAL,
    HIGH,
}
