/*
 * Tests player pictures from id and address to the shown image, including how downloads are
 * shared, capped, dropped on a pause and held for hidden avatars. Further tests cover frames, a
 * bot's speech bubble and the skill badge. Most avatar tests call Ask and then inspect or answer
 * the requests recorded by the test platform. xUnit makes a new instance for each case, so each
 * has its own app and request list.
 */
using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.Shell;
using Vexla.Game.Shell.Loading;
using Vexla.Game.Widgets.Avatars;
using Vexla.Testing;
using Vexla.Testing.Platform;

namespace Vexla.Tests.Widgets;

public sealed class AvatarTests : IDisposable
{
    const string Address = "https://pictures.example/a.png";

    /// <summary>
    /// The graph host and token are set so that an id without an address can lead to a download.
    /// The bar in the token makes its escaping visible as %7C.
    /// </summary>
    readonly TestApp app = TestApp.Empty(configure: platform =>
        platform.Settings = platform.Settings with { GraphHost = "graph.example", GraphAppToken = "app|secret" });

    List<RecordedRequest> Requests => app.Platform.Http.Requests;

    static byte[] Png => Assets.Picture("Art/Icons/coin")!.EncodePng();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// An id with art of its own wins over the address, so "3" sends no request. Next comes an
    /// address that names such art, as "205" does, then a web address. A file address is neither
    /// shown nor fetched. With no address the id goes into the graph URL, escaped so that its slash
    /// and question mark stay within one path segment.
    /// </summary>
    [Theory]
    [InlineData("3", Address, "Art/Avatars/3", null)]
    [InlineData("", "205", "Art/Avatars/205", null)]
    [InlineData("", "", null, null)]
    [InlineData("77", "file:///etc/passwd", null, null)]
    [InlineData("77", Address, null, Address)]
    [InlineData("me/friends?x=", "", null, "https://graph.example/v20.0/me%2Ffriends%3Fx%3D/picture?type=large&access_token=app%7Csecret")]
    public void TheSourceFollowsIdAndAddress(string id, string address, string? picture, string? fetched)
    {
        var avatar = Ask(id, address);
        Assert.Equal((picture, fetched), (avatar.Shown?.Name, Requests.SingleOrDefault()?.Url));
    }

    [Fact]
    public void OneDownloadServesEveryoneAndADamagedCopyIsFetchedAgain()
    {
        // Both avatars ask before the download completes, so the second has to join the first
        // one's request.
        FbAvatar[] avatars = [Ask("", Address), Ask("", Address)];
        Assert.Single(Requests).Complete(200, Png);
        app.Run(1.1f);
        Assert.All([.. avatars, Ask("", Address)], avatar => Assert.NotNull(avatar.Shown));
        Assert.Single(Requests);

        // Spoils the stored file, so the next avatar to ask must show nothing and send a second
        // request.
        File.WriteAllText(ProfilePictures.PathOf(Address), "damaged");
        Assert.Null(Ask("", Address).Shown);
        Assert.Equal(2, Requests.Count);
    }

    [Fact]
    public void ALatePictureDoesNotReplaceTheNextPlayers()
    {
        var avatar = Ask("", Address);
        // The player changes while the first download is pending; its late completion must not
        // replace picture 4.
        avatar.SetAvatar("4");
        app.Step();
        Requests[0].Complete(200, Png);
        app.Step();
        Assert.Equal("Art/Avatars/4", avatar.Shown?.Name);
    }

    [Fact]
    public void DownloadsAreCappedAndAPauseFreesTheirPlaces()
    {
        // The query makes each address different, as equal ones would share a download. Of 21
        // asked for, 20 go out.
        for (var i = 0; i < 21; i++)
            Ask("", $"{Address}?{i}");
        Assert.Equal(20, Requests.Count);

        app.LeaveFor(TimeSpan.FromSeconds(1));
        Assert.All(Requests, request => Assert.True(request.IsAborted));
        // Aborted requests stay in the list, so 21 means exactly one new request since the pause.
        Ask("", $"{Address}?0");
        Assert.Equal(21, Requests.Count);
    }

    /// <summary>
    /// Shown after 2 seconds, the avatar still sends its request; after 6 it sends none, even with
    /// 2 more seconds in view.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(6, 0)]
    public void AHiddenAvatarWaitsOnlyAWhileToDownload(float hiddenFor, int requests)
    {
        var avatar = app.Show(new FbAvatar().Hidden());
        avatar.SetAvatar("", Address);
        app.Run(hiddenFor);
        avatar.SetActive(true);
        app.Run(2);
        Assert.Equal(requests, Requests.Count);
    }

    /// <summary>
    /// The id kept and the art shown can differ: an empty id keeps the earlier "02" and "99" is
    /// kept as given, yet both show frame "00".
    /// </summary>
    [Theory]
    [InlineData("7", "07", "07")]
    [InlineData("", "02", "00")]
    [InlineData("99", "99", "00")]
    public void FrameIdsArePaddedAndFallBackToThePlainFrame(string id, string kept, string shown)
    {
        var frame = app.Show(new FrameHandler());
        frame.SetFrame("02");
        frame.SetFrame(id);
        Assert.Equal((kept, "Art/Frames/" + shown), (frame.FrameID, frame.Node.Get<Image>()!.Picture!.Name));
    }

    [Fact]
    public void TheBotsNewestLineSetsWhenItsBubbleGoes()
    {
        var bot = app.Show(new DPBot(["200", "201"]));
        bot.ShowDialogue("YES", 3, animateIn: false, animateOut: false);
        app.Run(1);
        // The first line would end at 3 seconds. This one, spoken at 1, moves the end to 4: it is
        // still there at 3.9 and gone at 4.6, after animating out.
        bot.ShowDialogue("NO", 3, animateIn: true, animateOut: true);
        app.Run(2.9f);
        Assert.True(app.Sees("NO"));
        app.Run(0.7f);
        Assert.Empty(app.Texts);
    }

    [Fact]
    public void ABadgeFilledBeforeTheLobbyIsActiveShowsOnceItIs()
    {
        UserManager.Instance.AddTestUser(LocalProfile.Starting());
        app.User.UserRatingCohort = 1;
        var badge = app.Show(new SkillRatingHandler());
        badge.Initialize(new() { Rating = 1500 }, null);
        Assert.False(badge.Node.Active);
        // A change of scene is not enough; the badge filled earlier turns on only when the home
        // scene becomes active.
        app.Host.Scenes.SetActive(new Node("VexlaTransitionScene"));
        Assert.False(badge.Node.Active);

        app.Host.Scenes.SetActive(new Node(Scenes.Home));
        Assert.True(badge.Node.Active);
    }

    /// <summary>
    /// The step after SetAvatar gives the picture or its request time to appear before the caller
    /// looks.
    /// </summary>
    FbAvatar Ask(string id, string address)
    {
        var avatar = app.Show(new FbAvatar());
        avatar.SetAvatar(id, address);
        app.Step();
        return avatar;
    }
}
