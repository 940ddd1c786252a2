namespace Tovrask.UI.Popups;

/// <summary>An offline notice for a scene to place itself. The screen blocker minds only <see cref="Offline.NoInternetPopup"/>.</summary>
public sealed class NoInternetPopup : BasePopup;
