using System.Text;
using Vexla.Game.Foundation;
using Vexla.Game.Networking;
using Vexla.Game.Shell;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Shell.Popups;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;

namespace Vexla.Tests.Account.Messages;

/// <summary>A player with 1000 coins and 100 gems, to whom messages are handed without a connection.</summary>
public abstract class MessageTest : AccountTest
{
    protected MessageTest() => Given("");

    protected static (long Coins, long Gems) Wallet => (User.Coins, User.Gems);

    /// <summary>Starts over with a record that has these further members of a login reply.</summary>
    protected static void Given(string members) => Load($"{{'UI':'u','CO':1000,'GM':100{(members == "" ? "" : ",")}{members}}}");

    /// <summary>
    /// Hands a message to the dispatch as the answer to a request of its kind, which these tests take as sent: a purchase's
    /// verdict answers a test purchase of its package.
    /// </summary>
    /// <param name="payload">JSON written with single quotes.</param>
    protected static void Receive(string command, string payload)
    {
        var json = Encoding.UTF8.GetBytes($"{{'PY':{payload}}}".Replace('\'', '"'));
        if (command == UserPayloadURI.Purchase)
            OpenRequests.Current.Open(UserPayloadURI.TestPurchase, CommandTable.PayloadOf<CompletePurchaseAck>(json)?.PkgId ?? "");
        else if (Account.Commands.RequestsAnsweredBy(command) is [var request, ..])
            OpenRequests.Current.Open(request);
        Account.OnMessage(command, json);
    }

    /// <summary>A list that gains whatever the event carries, each time it is raised.</summary>
    protected static List<TData> Carried<TData>(Event<TData> key) where TData : EventData
    {
        var carried = new List<TData>();
        EventManager.Instance.StartListening(key, carried.Add);
        return carried;
    }

    /// <summary>Puts an empty modal in a screen's place; the list gains what it is opened with.</summary>
    protected static List<TData?> StandIn<TData>(string modalName) where TData : ModalData
    {
        var openings = new List<TData?>();
        ModalManager.Instance.Register(modalName, () => new EmptyModal(data => openings.Add((TData?)data)));
        return openings;
    }

    protected static void OpenStandIn(string modalName)
    {
        StandIn<ModalData>(modalName);
        ModalManager.Instance.OpenModal(modalName);
    }

    /// <summary>Makes an empty scene of that name the active one, and runs what was waiting for it.</summary>
    protected void Enter(string scene)
    {
        Host.Scenes.Register(scene, () => new Node());
        Host.Scenes.Load(scene, Host.Scenes.SetActive);
        WaitlistManager.Instance.Resume();
        App.Run(1.5f);
    }

    protected void EnterLobby() => Enter(Scenes.Home);

    protected void AssertShown(string tagOrText) => App.RunUntil(() => App.Sees(tagOrText), limit: 1);

    sealed class EmptyModal(Action<ModalData?> opened) : BaseModal
    {
        public override void Initialize(ModalData? data) => opened(data);

        protected override Node Build() => new();
    }
}
