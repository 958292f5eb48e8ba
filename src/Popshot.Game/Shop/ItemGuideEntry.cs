namespace Popshot.Game.Shop;

/// <summary>One item of the specials tab's guide: the item's tag (which names its picture), its name and what it does.</summary>
public sealed record ItemGuideEntry(string Tag, string Name, string Effect);
