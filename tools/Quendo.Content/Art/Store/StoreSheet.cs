/*
 * Lays finished sprites over one another in a single picture, so that a reviewer sees how they fit
 * together. Register only describes the sheet: its size and a callback that fills the ground and
 * then asks the gallery for each sprite in Layers. It paints nothing of its own, so the atlas and
 * key of a layer must match what the art classes register.
 */
using static Quendo.Content.Kit.Palette;

namespace Quendo.Content.Art.Store;

/// <summary>A review sheet of the pictures that the game lays over one another, at three pixels to the unit.</summary>
internal sealed class StoreSheet : IContentSource
{
    /// <summary>
    /// Listed from back to front, since later entries cover earlier ones. Layers of a group share a
    /// centre: the wheel's back (20 + 300) and its face (53 + 267) both centre on x = 320, so move
    /// them together.
    /// </summary>
    private static readonly (string Atlas, string Key, SKRect Area)[] Layers =
    [
        ("WheelOfFortune", "spinner_back", SKRect.Create(20, 30, 600, 600)),
        ("WheelOfFortune", "spinner_wheel2", SKRect.Create(53, 63, 534, 534)),
        ("WheelOfFortune", "spinner_selector", SKRect.Create(280, 12, 81, 104)),
        ("WheelOfFortune", "spinner_button", SKRect.Create(208, 218, 225, 225)),
        ("IAP", "card_store", SKRect.Create(650, 20, 342, 201)),
        ("IAP", "gold_store5", SKRect.Create(659, 26, 150, 150)),
        ("IAP", "bar_purple", SKRect.Create(701, 17, 240, 48)),
        ("AchievementShield", "achieve_wings_gold", SKRect.Create(662, 325, 115, 125)),
        ("AchievementShield", "achive_leaves", SKRect.Create(742, 465, 186, 105)),
        ("AchievementShield", "achieve_shield_gold", SKRect.Create(702, 280, 267, 270)),
        ("AchievementIcon", "23", SKRect.Create(730, 316, 210, 168)),
        ("AchievementShield", "achive_front_number_level", SKRect.Create(792, 493, 87, 87)),
        ("ItemsCards", "base", SKRect.Create(1010, 170, 291, 90)),
        ("Darkvale", "2013", SKRect.Create(1035, 20, 240, 240)),
        ("ItemsCards", "star_05", SKRect.Create(1035, 263, 240, 37)),
    ];

    public void Register(Registry registry) =>
        registry.Sheet(
            "store",
            1320,
            650,
            (s, gallery) =>
            {
                s.Fill(s.Frame(), Navy);
                foreach (var (atlas, key, area) in Layers)
                {
                    s.Image(gallery.Sprite(atlas, key), area);
                }
            }
        );
}
