using Solitaire.Screens;

namespace Solitaire.Shell;

/// <summary>The store's notice, over every scene in the room of a table's top bar, and a little wider than the hints' for its longer texts.</summary>
public sealed class StoreNoticeView() : TopBarNoticeView("Store_notice", "StoreNoticeText", tallWidth: 560, wideMore: 60);
