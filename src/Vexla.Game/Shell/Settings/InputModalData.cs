/*
 * Carries what InputModal asks; the type picks its limit, checks and answer.
 */
namespace Vexla.Game.Shell.Settings;

public enum InputModalType
{
    /// <summary>
    /// Leaves the modal's enter button disabled whatever is typed.
    /// </summary>
    None,
    ChangeName,
    CustomInput,
}

public sealed record InputModalData(string Heading, string BtnName, InputModalType Type) : ModalData;
