// The store page the main menu's link button opens: the one place its address is set.
namespace Redod.Game.Menus;

public static class StoreLink
{
    /// <summary>The game's page; only http and https addresses are ever opened.</summary>
    public const string Url = "https://redod.example.com/";
}
