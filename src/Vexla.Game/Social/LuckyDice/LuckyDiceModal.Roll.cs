/*
 * Draws the dice modal from the user's dice lists and plays each roll from the server's answer to
 * the prize. OnLuckyDiceAck stores the prize and calls UpdateUI, which sets the controls and
 * either draws the faces at once or passes the newly filled slot to DiceRollAnim. When that slot
 * is the last, RewardAnim follows and reads the stored prize, so the prize must be set first. The
 * shared isAnimating flag keeps UpdateUI from redrawing during a tumble. The other methods fill in
 * the sender and choose which sheet to offer.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Game.Social;
using Vexla.Game.Social.Gifts;
using Vexla.Game.Social.Profiles;
using Vexla.Game.Widgets.Sheets;
using Vexla.Protocol;
using Vexla.Protocol.Social;

namespace Vexla.Game.Social.LuckyDice;

// Drawing the slots and the sender, the roll and the reward, and which sheet is offered.
public sealed partial class LuckyDiceModal
{
    /// <summary>
    /// With the flag set, a roll has just been answered: the sender, the badge and the faces are
    /// left for later, and the roll button stays disabled. DiceRollAnim calls again without the
    /// flag once the die has landed in any slot but the last.
    /// </summary>
    void UpdateUI(bool showRollDiceAnimation)
    {
        if (isAnimating)
            return;
        // The tumbling die is seen only on its way from the roll control to its slot.
        rollingDiceFace.Node.Active = false;
        // A missing list, or one of another length, is drawn as three empty slots.
        var values = User.LuckyDicesValues is { Count: Slots } held ? held : [0, 0, 0];
        if (User.GetLuckyDicesCount() == 0)
        {
            // After the last held die is rolled, the roll control stays up during the tumble,
            // because the die flies from its position. The redraw that follows swaps it for the
            // inactive one.
            if (!showRollDiceAnimation)
                ToggleRollDiceCta(false);
            senderInfo.Hidden();
            notifMain.Hidden();
            noDiceText.SetActive(true);
            rollSpinner.Hidden();
            activeRollDiceCta.Interactable = true;
            if (!showRollDiceAnimation)
                ShowPopupAfterDelay();
        }
        else
        {
            // A die to roll: the sheet slides away from the roll button.
            foreach (var sheet in (SlidingPopup[])[sendDicePopup, addFriendsPopup])
            {
                if (sheet.Node.Active)
                    sheet.Hide();
            }
            noDiceText.Hidden();
            SetSenderInfo(User.GetNextLuckyDiceFriendGamecode(), "");
            notifCount.Text = $"{User.GetLuckyDicesCount()}";
            if (!showRollDiceAnimation)
            {
                senderInfo.SetActive(true);
                notifMain.SetActive(true);
            }
            ToggleRollBtn(!showRollDiceAnimation);
            ToggleRollDiceCta(true);
        }

        // The highest filled slot is taken as the one just rolled, which relies on slots filling
        // from the left: 4, 2, 0 gives index 1.
        var rolledIndex = 0;
        for (var i = 0; i < Slots; i++)
        {
            diceButtons[i].Interactable = values[i] == 0;
            if (values[i] != 0)
                rolledIndex = i;
        }
        if (showRollDiceAnimation)
            DiceRollAnim(rolledIndex);
        else
            for (var i = 0; i < Slots; i++)
                luckyDices[i].UpdateDiceFace(values[i]);
    }

    void ToggleRollBtn(bool enabled)
    {
        rollSpinner.Active = !enabled;
        activeRollDiceCta.Interactable = enabled;
    }

    void ToggleRollDiceCta(bool active)
    {
        activeRollDiceCta.SetActive(active);
        inactiveRollDiceCta.SetActive(!active);
    }

    /// <summary>
    /// LuckyDiceHandlers updates the user's lists before it raises this event, so the redraw
    /// already finds the new face among the values.
    /// </summary>
    void OnLuckyDiceAck(EventDataLuckyDiceAck ack)
    {
        rollSpinner.Hidden();
        if (ack.ErrCode != 0)
        {
            ModalManager.Instance.OpenFloatMessage("SOMETHING_WRONG");
            // The third roll hid the way out; an error must not leave the player without one.
            dialog.CloseButton!.SetActive(true);
            UpdateUI(showRollDiceAnimation: false);
            return;
        }
        // Type 0 brings no prize, and the label and amounts then keep what they held.
        if (ack.RewType != 0)
        {
            // A type the tables do not know shows as the plainest chest; its amount, read from the table, is 0.
            rewardTypeLabel.Localized(ack.RewType > 0 && ack.RewType < RewardTags.Length ? RewardTags[ack.RewType] : "GOOD_TRY");
            isGemReward = ack.IsGemReward;
            var reward = (ConfigManager.Instance.GetLuckyDiceConfig().Rewards ?? []).GetValueOrDefault(ack.RewType);
            if (isGemReward)
                gemsWon = reward?.Gems ?? 0;
            else
                goldWon = reward?.Gold ?? 0;
        }
        UpdateUI(showRollDiceAnimation: true);
    }

    void DiceRollAnim(int rolledIndex)
    {
        isAnimating = true;
        senderInfo.Hidden();
        notifMain.Hidden();
        rollSpinner.Hidden();
        var face = rollingDiceFace.Node;
        // The flight moves the die in world space, so its own position is kept here and restored
        // on landing, ready for the next roll.
        var home = face.Position;
        var target = luckyDices[rolledIndex].Node;
        face.SetActive(true).WorldPosition = activeRollDiceCta.Node.WorldPosition;
        face.Scale = Vector2.One;

        this.NewSequence().AppendInterval(0.2f).AppendCallback(() => AudioManager.Instance.PlayEffect(AudioClipNames.DiceRoll));
        face.NewSequence()
            .Append(face.TweenWorldPosition(target.WorldPosition, RollSeconds).Eased(Ease.OutQuad))
            .AppendCallback(() =>
            {
                face.Position = home;
                face.Active = false;
                // The slots change only on landing, so the result is not given away during the
                // flight. A value missing from the list reads as 0 and draws an empty slot.
                for (var i = 0; i < Slots; i++)
                    luckyDices[i].UpdateDiceFace(User.LuckyDicesValues.ElementAtOrDefault(i));
                luckyDiceFX.Node.WorldPosition = target.WorldPosition;
                luckyDiceFX.Burst(20);
                PlayLuckyDiceAudio();
                target.NewSequence().Append(target.TweenScale(1.1f, 0.1f)).Append(target.TweenScale(1, 0.1f));
            });
        this.NewSequence().Append(face.TweenScale(1.5f, 0.3f)).Append(face.TweenScale(1, 0.3f));
        var frame = 0;
        // The remainder runs from 0 to 5, so the faces go 1 to 6 and round again, one each 0.025 s
        // or a full round in 0.15 s. The routine is named so that it can be stopped when the
        // flight ends.
        Every(0.025f, () => rollingDiceFace.Picture = DiceArt.Face(LuckyDice.DiceId, frame++ % 6 + 1, rolling: true), name: "RollFrames");
        After(RollSeconds, () => StopRoutine("RollFrames"));

        // On this path isAnimating stays set, so UpdateUI keeps returning early and cannot redraw
        // beneath the prize.
        if (rolledIndex == Slots - 1)
        {
            RewardAnim();
            return;
        }
        // The extra 0.2 s covers the slot's swell and shrink of 0.1 s each. The flag must be
        // cleared before the redraw, or UpdateUI would return at once.
        After(RollSeconds + 0.2f, () =>
        {
            isAnimating = false;
            UpdateUI(showRollDiceAnimation: false);
        });
    }

    void PlayLuckyDiceAudio()
    {
        var sound = GetFillCount() switch
        {
            1 => AudioClipNames.XpIconFX1,
            2 => AudioClipNames.XpIconFX2,
            3 => AudioClipNames.XpIconFX3,
            _ => null,
        };
        if (sound is not null)
            AudioManager.Instance.PlayEffect(sound);
    }

    /// <summary>
    /// Starts together with the last tumble, not after it, so the 0.8 s interval counts from the
    /// throw. The user's values are cleared only as the final step, after 0.8 + 0.3 + 0.2 + 0.2 =
    /// 1.5 s, because the landing die still reads them.
    /// </summary>
    void RewardAnim()
    {
        dialog.CloseButton!.Hidden();
        gemWonText.Text = $"{gemsWon} {LocaleManager.Instance.GetLocaleString("GEMS")}";
        goldWonText.Text = $"{goldWon} {LocaleManager.Instance.GetLocaleString("GOLD")}";
        // The chest of the other currency is scaled to nothing, so only the one won grows into
        // view.
        var chest = isGemReward ? gemChestContainer : goldChestContainer;
        (isGemReward ? goldChestContainer : gemChestContainer).Scale = Vector2.Zero;
        this.NewSequence()
            .AppendInterval(0.8f)
            .Append(diceRollLayer.TweenAlpha(0, 0.3f))
            .AppendCallback(() =>
            {
                diceRollLayer.Hidden();
                rewardLayer.SetActive(true);
                rewardTypeLabel.Node.PopIn();
            })
            .AppendCallback(() =>
            {
                foreach (var (dice, i) in luckyDices.Select((dice, i) => (dice, i)))
                    dice.Node.TweenRotation(0, 0.3f);
            })
            .Append(chest.TweenScale(1, 0.2f).Eased(Ease.InOutBounce))
            .AppendCallback(() =>
            {
                AudioManager.Instance.PlayEffect(AudioClipNames.CardFound);
                confetti.Burst(60);
                dialog.CloseButton!.SetActive(true);
            })
            .Append(collectButton.Node.TweenScale(1, 0.2f).Eased(Ease.InOutBounce))
            .AppendCallback(() => User.LuckyDicesValues = [0, 0, 0]);
    }

    void SetSenderInfo(string gameCode, string fbId)
    {
        // Recorded before the lookup, because OnProfileFetched compares a later answer with it.
        senderGameCode = gameCode;
        if (ProfileManager.Instance.GetProfile(gameCode, fbId) is { } profile)
        {
            senderName.Text = LocaleManager.Instance.Join("SENT_BY", profile.Name ?? "");
            senderAvatar.SetAvatar(profile.AvatarId, profile.ProfilePicURL);
            frameHandler.SetFrame(profile.FrameID);
            return;
        }
        // Without a known profile the sender shows as a friend with no name, and the profile is
        // requested unless the code is among BotSenders.
        if (!BotSenders.Contains(gameCode))
            PayloadSender.Send(UserPayloadURI.GetProfile, new GetProfileMessage { Payload = new() { Fbid = fbId, FriendGameCode = gameCode } });
        senderAvatar.SetAvatar(null);
        senderName.Text = LocaleManager.Instance.Join("SENT_BY", LocaleManager.Instance.GetLocaleString("A_FRIEND"));
    }

    void OnProfileFetched(ProfileFetchedEventData fetched)
    {
        // An answer about another sender is ignored, as when the next die came up while the
        // request was under way. An empty code matches nothing.
        if (fetched.ErrorCode == 0 && fetched.GameCode == senderGameCode && senderGameCode.Length > 0)
            SetSenderInfo(fetched.GameCode ?? "", fetched.FbId ?? "");
    }

    void UpdatePopups()
    {
        var wanted = User.CanSendLuckyDiceToAny() ? (INode)sendDicePopup : addFriendsPopup;
        // A sheet that is already up is left alone, so it does not slide in a second time.
        if (wanted.Node.Active)
            return;
        var other = wanted == (INode)sendDicePopup ? (INode)addFriendsPopup : sendDicePopup;
        other.Hidden();
        wanted.Node.Active = true;
        ((SlidingPopup)wanted).Show();
    }

    /// <summary>
    /// The sheet is chosen when the delay ends, by whether the user can send a die to anyone at
    /// that moment.
    /// </summary>
    void ShowPopupAfterDelay() => After(ShowPopupAfterInterval, UpdatePopups, name: "Sheets");

    void CheckAndShowFTUEPopup()
    {
        if (User.GetAgeInDays() >= YoungAccountDays || !KXPrefStore.GetBool(FtueModalPref, true) || !ModalManager.Instance.IsTopModal(this))
            return;
        // Stored before the delay starts, so this offer is made once even if the modal closes
        // before the sheet appears.
        KXPrefStore.SetBool(FtueModalPref, false);
        KXPrefStore.Flush();
        ShowPopupAfterDelay();
    }
}
