namespace Vexla.Game.Foundation;

/// <summary>Makes the label on its node show what players write, in any script and with no markup read into it.</summary>
public sealed class AnyLangSupport : Component
{
    Label? label;
    string pendingStr = "";

    public string GetText() => label?.Text ?? pendingStr;

    public void SetLangText(string? text)
    {
        pendingStr = text ?? "";
        if (label != null)
            LocaleManager.Instance.SetPlainText(label, text);
    }

    public void SetLocaleReplace(string tag, string? search1, string? replace1) =>
        SetLangText(LocaleManager.Instance.GetLocaleString(tag, search1, replace1));

    protected override void OnAttach()
    {
        label = Node.Get<Label>();
        SetLangText(pendingStr.Length > 0 ? pendingStr : label?.Text);
    }
}
