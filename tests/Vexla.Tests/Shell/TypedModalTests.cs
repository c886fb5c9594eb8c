/*
 * Checks opening, asking and closing by modal class, using InputModal for answers and the nested
 * Echo for payloads. Ask gives a task that completes with the answer, or with null when the
 * question is dropped; the tests run 0.6 s after opening so that the modal is ready for input.
 */
using Vexla.Game.Shell.Modals;
using Vexla.Game.Shell.Settings;
using Vexla.Game.Widgets;
using Vexla.Testing;

namespace Vexla.Tests.Shell;

/// <summary>Modals opened by their class: a payload of the one kind they take in, their answer out.</summary>
public sealed class TypedModalTests : IDisposable
{
    readonly TestApp app = TestApp.InLobby();

    /// <summary>
    /// Echo has to be registered under the name derived from its class before a test can open it by
    /// type.
    /// </summary>
    public TypedModalTests() => app.Modals.Register(ModalManager.NameOf<Echo>(), () => new Echo());

    public void Dispose() => app.Dispose();

    [Fact]
    public async Task AnAnswerReachesWhoAskedAndAQuestionClosedOrAskedAgainAnswersNull()
    {
        var replaced = Ask();
        // Asking again before a frame has run replaces the first question, whose task must
        // complete with null and not stay pending.
        var answered = Ask();
        app.Run(0.6f);
        Assert.True(replaced.IsCompleted);
        Assert.Null(await replaced);

        app.Type("42");
        app.Press(Key.Enter);
        // Checked before the await, so that a task left pending fails the test and does not hang
        // it.
        Assert.True(answered.IsCompleted);
        Assert.Equal("042", await answered);

        var declined = Ask();
        app.Run(0.6f);
        Assert.False(declined.IsCompleted);
        app.Back();
        Assert.True(declined.IsCompleted);
        Assert.Null(await declined);
        Assert.False(app.Modals.IsModalOpen());
    }

    [Fact]
    public void AnAnswerMayAskTheNextQuestionOfTheSameModal()
    {
        string? second = null;
        // The second question is asked from inside the first one's answer, while the same modal is
        // finishing; that closing must not take the new question with it. The result "02", not
        // "012", shows that the earlier text was cleared.
        Ask().Then(_ => Ask().Then(text => second = text));
        app.Run(0.6f);
        app.Type("1");
        app.Press(Key.Enter);
        app.Run(0.6f);
        Assert.True(app.Modals.IsOpen<InputModal>());

        app.Type("2");
        app.Press(Key.Enter);
        Assert.Equal("02", second);
        Assert.False(app.Modals.IsModalOpen());
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.6f)]
    public void AModalClosedAndOpenedAgainShowsTheNewPayloadOnTheSameInstance(float closedFor)
    {
        app.Modals.Open<Echo, ModalData<string>>(new("first"));
        app.Run(0.6f);
        var echo = Assert.IsType<Echo>(app.Modals.TopModal);

        app.Modals.Close<Echo>();
        // 0.1 s reopens the modal sooner than the 0.6 s the tests allow it to settle; 0.6 s
        // reopens it after that.
        app.Run(closedFor);
        app.Modals.Open<Echo, ModalData<string>>(new("second"));
        app.Run(0.6f);

        Assert.Same(echo, app.Modals.TopModal);
        Assert.Equal(("second", "second", 1, true), (echo.Payload, echo.Text.Text, app.Modals.GetModalCounts(), echo.Node.Active));
    }

    Task<string?> Ask() =>
        app.Modals.Ask<InputModal, InputModalData, string>(new("CHANGE_NAME", "SAVE", InputModalType.CustomInput));

    [Modal("TypedModalTests.Echo")]
    sealed class Echo : BaseModal<ModalData<string>>
    {
        public string Payload { get; private set; } = "";
        public Label Text { get; } = Theme.Body().Literal();

        protected override Node Build() => Theme.Dialog("YES", Text);

        /// <summary>
        /// Runs again at each opening of the reused instance, so the payload is set here and not in
        /// Build. Payload is assigned first and its value passed on to the label.
        /// </summary>
        protected override void Initialize(ModalData<string> data) => Text.Text = Payload = data.Value;
    }
}
