namespace Vexla.Game.Shell.Settings;

/// <summary>The openers of the thanks for a rating and the text input.</summary>
public static class SettingsOpeners
{
    extension(ModalManager manager)
    {
        public void OpenThanksForRatingModal() => manager.Open<ThankForRatingModal>();

        /// <summary>Asks for a line of text. A new name is the modal's own to send; any other answer goes to the callback.</summary>
        public void OpenInputModal(string heading, string btnName, InputModalType type, Action<string>? inputCallback = null) =>
            manager.Ask<InputModal, InputModalData, string>(new(heading, btnName, type), listFirst: true).Then(inputCallback);
    }
}
