/*
 * Names the numeric ids of the store's texts, an unbroken run from 22600 to 22614 in which no id
 * occurs twice, so a new text must take a number outside that run.
 */
namespace Varnhold.UI;

/// <summary>The texts of the store.</summary>
internal static class StoreStrings
{
    public const int Title = 22600;
    public const int Diamonds = 22601;
    public const int Chests = 22602;
    public const int Heroes = 22603;
    public const int Skins = 22604;
    public const int Buy = 22605;
    public const int Owned = 22606;
    public const int New = 22607;
    public const int Or = 22608;
    public const int DropRates = 22609;
    public const int DropRatesNote = 22610;
    public const int PayWith = 22611;
    public const int Purchased = 22612;
    public const int EmptyShelf = 22613;
    public const int NeedsHero = 22614;
}
