using Quendo.QRV.Components.Chest;
using Quendo.QRV.Components.Game.UI.City;
using FacilityType = Quendo.Common.Enums.FacilityType;

namespace Quendo.Journeys;

/// <summary>Where a wrecked building's name and its repair countdown show beside the bag at the city's foot.</summary>
public static class WreckedPlateJourneys
{
    /// <summary>Pixels by which a plate is brought into the bag from beside it and from above.</summary>
    private const float Reach = 10;

    /// <summary>
    /// The bag in the city's corner draws its dark plate, its bar's lock and its "x2" past its own box. Every wrecked
    /// building, its name and repair countdown brought against the bag's side and its top, stands clear of all that
    /// the bag draws, or goes out of sight.
    /// </summary>
    [Journey]
    public static void Every_wrecked_buildings_name_and_countdown_keep_clear_of_the_bag(GameDriver game)
    {
        game.StartWithRichClub(
            (world, club) =>
            {
                club.NextArrestTime = world.After(TimeSpan.FromDays(30));
                foreach (var facility in club.Facilities.Values.Where(facility => facility.Level > 1))
                {
                    facility.Damage = new LocalServer.Damage(club.RivalIds[0], 0, world.After(TimeSpan.FromHours(2)));
                }
            }
        );
        var chest = game.WaitFor<ExhibitionChestView>(shown => shown.ActiveInHierarchy);
        game.Run(1);
        var bag = Drawn(chest);
        var wrecked = TycoonHelper
            .MeData()!
            .FacilitiesData.Facilities.Where(facility => facility.UnderAttack)
            .Select(facility => facility.Type)
            .ToList();
        Assert.True(wrecked.Count > 10, $"Only {wrecked.Count} buildings are wrecked");
        var met = 0;
        foreach (var type in wrecked)
        {
            var building = game.Facility(type);
            game.BringIntoView(building);
            Vector2[] spots =
            [
                new(bag.XMax - Reach, bag.Center.Y),
                new(bag.Center.X + (building.HomePlateWorldRect.Width / 2), bag.YMax - Reach),
            ];
            foreach (var (spot, side) in spots.Zip(["side", "top"]))
            {
                BringPlateTo(game, building, spot);
                var plate = building.PlateWorldRect;
                if (!plate.IsEmpty)
                {
                    met++;
                }

                if (type is FacilityType.TACTICS or FacilityType.TRAINING)
                {
                    game.Screenshot($"city-wrecked-name-beside-the-bag-{type.ToString().ToLowerInvariant()}-{side}");
                }

                Assert.False(
                    plate.Overlaps(bag),
                    $"{type}'s name and countdown at {plate} lie over the bag, which draws {bag}"
                );
            }
        }

        Assert.True(met > wrecked.Count / 2, $"Only {met} of the plates brought to the bag stayed in sight");
    }

    /// <summary>Drags the city until a building's plate, where it would stand at home, is centred on a spot.</summary>
    private static void BringPlateTo(GameDriver game, CityFacilityView building, Vector2 spot)
    {
        const int MostDrags = 4;
        var grip = new Vector2(640, 420);
        for (var drag = 0; drag < MostDrags; drag++)
        {
            var move = Vector2.Clamp(spot - building.HomePlateWorldRect.Center, new(-300), new(300));
            if (move.Length() <= 4)
            {
                break;
            }

            game.Drag(grip, grip + move);
        }

        game.Run(1);
    }

    /// <summary>What the bag draws, read from its shown parts: all but the glow, which the city's bag never shows.</summary>
    private static Rect Drawn(UIView chest)
    {
        var rect = chest.Transform.WorldRect;
        foreach (var part in chest.Children.Where(part => part.ActiveInHierarchy))
        {
            rect = rect.Union(part.Transform.WorldRect);
        }

        return rect;
    }
}
