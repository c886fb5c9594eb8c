/*
 * Prepares the scripted answers that friend tests share: Facebook's friend list comes from the
 * graph table, and the router answers each friends request through AnswerFriends. Tests may change
 * Buddies or the graph answer before calling Enter.
 */
using Vexla.Game.Foundation;
using Vexla.Game.Platform;
using Vexla.Game.Social;
using Vexla.Protocol;
using Vexla.Protocol.Social;
using Vexla.Tests.Account;

namespace Vexla.Tests.Social;

/// <summary>A Facebook player whose friends are "f1" and "f2" and whose buddy is "BEA".</summary>
public abstract class SocialTest : AccountTest
{
    protected SocialTest()
    {
        Router.User.Fbid = "fb-1";
        SetGraphAnswer(new("""{"data":[{"id":"f1","name":"Fay"},{"id":"f2","name":"Finn"}]}"""));
        // Buddies is read when a request arrives, so a change made after construction still
        // counts.
        Router.On(UserPayloadURI.FriendsAndBuddiesGet, request => AnswerFriends(request.Payload<FriendsAndBuddiesGet>()));
    }

    protected static FriendsManager Friends => FriendsManager.Instance;

    protected string[] Buddies { get; set; } = ["BEA"];

    protected static string CacheFile(string name) => DataFolder.PathOf("download/config/" + name);

    protected void SetGraphAnswer(FacebookAnswer answer) => Platform.Facebook.Graph["/me/friends?fields=id,name&limit=2000"] = answer;

    /// <summary>
    /// Facebook friends are returned only if asked for, each with a game code made from its id, so
    /// "f1" becomes "Gf1"; otherwise the list is null.
    /// </summary>
    protected void AnswerFriends(FriendsAndBuddiesGet request) => Router.Push(UserPayloadURI.FriendsAndBuddiesGet, new FriendsAndBuddiesGet
    {
        GameBuddiesInfo = [.. Buddies.Select(code => new FriendOrBuddyInfo { GameCode = code, Name = code })],
        FbFriendsInfo = request.GetFBFriends
            ? request.Fbids?.ConvertAll(id => new FriendOrBuddyInfo { Fbid = id, GameCode = "G" + id })
            : null,
    });

    /// <summary>Logs in and lets the whole friend sync happen.</summary>
    protected void Enter()
    {
        LogIn();
        Run(1);
    }
}
