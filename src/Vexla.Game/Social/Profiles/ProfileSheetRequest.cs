namespace Vexla.Game.Social.Profiles;

/// <summary>The profile sheet's payload: whose profile, and the screen it was opened from.</summary>
public sealed record ProfileSheetRequest(ModalData Profile, string SourceScreen) : ModalData;
