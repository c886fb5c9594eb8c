namespace Vexla.Game.Match.Board;

/// <summary>Plays a view's effects by name. An effect that can be switched has two, ending in "_on" and "_off".</summary>
public sealed class CustomFeedbackPlayer
{
    readonly Dictionary<string, Action> feedbacks = [];
    string lastPlayedID = "";

    public static string GetFeedbackID(string id, bool enabled) => id == "" ? "" : id + (enabled ? "_on" : "_off");

    public void Add(string id, Func<Tween> switchOn, Action switchOff)
    {
        var on = new Feedback(switchOn);
        feedbacks[GetFeedbackID(id, true)] = () => on.Play();
        feedbacks[GetFeedbackID(id, false)] = () =>
        {
            on.SkipToEnd();
            switchOff();
        };
    }

    public Action? GetFeedback(string id) => feedbacks.GetValueOrDefault(id);

    public void PlayFeedback(string id) => GetFeedback(id)?.Invoke();

    /// <summary>Switches an effect, unless that is what was done last.</summary>
    public void PlayFeedback(string id, bool enabled)
    {
        var key = GetFeedbackID(id, enabled);
        if (key == lastPlayedID || GetFeedback(key) is not { } play)
            return;

        lastPlayedID = key;
        play();
    }
}
