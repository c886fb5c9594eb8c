/*
 * Sends the login request and applies its reply or refusal. OnLoginReply replaces the record, runs
 * the early feature steps, starts a ConfigSync, stores the identity and then runs the late steps.
 * The sync is given AnnounceUser, which sets the unlock levels and raises UserGet. A refusal waits
 * for the scene swap, then shows a dialog and, unless Facebook login is disabled, starts the game
 * over.
 */
using Vexla.Game.Account.Login;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Transitions;
using Vexla.Protocol;
using Vexla.Protocol.Users;

namespace Vexla.Game.Account;

public sealed partial class UserManager
{
    const int StoredLoginRefused = 1;
    const int FacebookLoginDisabled = 2;

    /// <summary>The first position of the login steps that wait until the record's identity is stored.</summary>
    const int LateLoginSteps = 50;

    /// <summary>
    /// ForgetLogin empties these keys, so a new preference that holds part of the identity belongs
    /// here too.
    /// </summary>
    static readonly string[] LoginPrefs = [Prefs.Fbid, Prefs.Apid, Prefs.FbToken, Prefs.Name, Prefs.Email, Prefs.UserId, Prefs.FbPicUrl];

    /// <summary>
    /// Null while no sync is running. StopConfigSync removes the old node before another takes its
    /// place, so a second reply does not leave two at work.
    /// </summary>
    ConfigSync? configSync;

    /// <summary>Sends the login request, unless it has had its reply.</summary>
    public void FetchUser()
    {
        // UserGetDone is set by an accepted reply, so calls before that send the request again.
        if (!UserGetDone)
            PayloadSender.Send(UserPayloadURI.UserGet, new UserGetMessage { Payload = LoginRequest.For(this) });
    }

    /// <summary>Signs out of Facebook and empties the stored identity. The record stays.</summary>
    public void ForgetLogin()
    {
        Services.Facebook.LogOut();
        foreach (var key in LoginPrefs)
            KXPrefStore.SetString(key, "");
        KXPrefStore.Flush();
    }

    public void CheckForLeagueRewards(LeaguePacket? packet, bool addRewards) => PendingRewards.OfferLeagueResult(User, packet, addRewards);

    void OnLoginReply(UserPayload reply)
    {
        if (!AppUpdate.MayGoOn(reply.UpdateType))
            return;
        // Dropped before anything is replaced: the old record stays and UserGetDone is not set, so
        // FetchUser can still send.
        if (string.IsNullOrEmpty(reply.UserId))
        {
            Debug.LogError("Ignored a login reply that names no user.");
            return;
        }

        // The right side is evaluated before the assignment, so previous is the old record, or
        // null at the first login.
        var user = UserData = new UserData(reply, previous: UserData);
        // The offers' seconds left count from this moment, so it is set together with the new
        // record.
        LastOfferTimingsUpdate = Time.Real;
        // A step at position 49 runs here, one at 50 only after the identity is stored below.
        TakeFromReply(user, reply, step => step.Position < LateLoginSteps);
        UserGetDone = true;
        PayloadSender.RequestLobbyInfoGet();
        AudioManager.Instance.MusicToggle(KXPrefStore.GetBool(Prefs.Music, true));
        AppOpenEvents.Log(user);

        StopConfigSync();
        configSync = Node.Add(new ConfigSync(reply.ConfigVersions ?? [], reply.MandatoryConfigUpdateList ?? [], AnnounceUser));

        KXPrefStore.SetString(Prefs.Fbid, user.Fbid);
        KXPrefStore.SetString(Prefs.UserId, user.Id);
        KXPrefStore.Flush();

        TakeFromReply(user, reply, step => step.Position >= LateLoginSteps);
        PendingRewards.OfferLoginReward(user);
        PendingRewards.OfferLevelUp(user);
        CheckForLeagueRewards(reply.LeaguePacket, addRewards: false);
    }

    static void TakeFromReply(UserData user, UserPayload reply, Func<LoginStep, bool> now)
    {
        // A step without a Reply handler is skipped. Steps run in the registry's order, as the
        // position only selects the phase.
        foreach (var step in FeatureRegistry.LoginSteps.Where(now))
            step.Reply?.Invoke(user, reply);
    }

    void AnnounceUser()
    {
        StopConfigSync();
        // Must come before the event, so that listeners asking a gate compare against the updated
        // levels.
        User.UpdateUnlockLevels();
        Raise(Events.UserGet);
    }

    void StopConfigSync()
    {
        configSync?.Remove();
        configSync = null;
    }

    /// <summary>The login is no longer awaited before the lobby, so the refusal may come while the scenes are swapped.</summary>
    void OnLoginError(UserGetErrorInfo error) => VexlaTransitionScene.WhenScenesAreSwapped(this, () => RefuseLogin(error));

    void RefuseLogin(UserGetErrorInfo error)
    {
        Raise(Events.UserGetError);
        if (error.ErrorCode == StoredLoginRefused)
        {
            ForgetLogin();
            StartOver();
        }

        // Code 2 shows FB_DISABLED and its button only closes the dialog. Any other code shows the
        // server's message, or an empty one, and the button also starts over.
        var keepsLogin = error.ErrorCode == FacebookLoginDisabled;
        ModalManager.Instance.OpenCommonModal(new()
        {
            Heading = "LOGIN_ERR",
            Message = keepsLogin ? "FB_DISABLED" : error.Msg ?? "",
            GreenBtnName = "OKAY",
            GreenBtnAction = () =>
            {
                ModalManager.Instance.CloseCommonModal();
                if (!keepsLogin)
                    StartOver();
            },
        });
    }

    void StartOver()
    {
        Reload();
        VexlaTransitionScene.StartTransition(TransitionType.AnyToLoading);
    }
}
