/*
 * Registers the pictures of the named characters. Register takes people and poses from Cast, has
 * Framing crop them, and adds the resulting painters to atlases or as pictures of a given size.
 * AddMentors derives several sprites from each mentor's key, and AddGuide sets up the guide's own
 * poses first. Mentors and MixedBusts are painters for the group pictures.
 */
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;

namespace Quendo.Content.Art.People;

/// <summary>The pictures of the guide, the four mentors and the town's other characters.</summary>
internal sealed class CharacterArt : IContentSource
{
    /// <summary>
    /// The depths in a figure's coordinates at which DownTo ends the picture. A larger number shows
    /// more of the body and draws it smaller in the same space.
    /// </summary>
    private const float Waist = 780;
    private const float Chest = 470;

    public void Register(Registry registry)
    {
        AddMentors(registry);
        AddGuide(registry);

        var accountant = Cast.Accountant.Posed(
            Arm.Raised.With(Cast.Banknotes, 230, 0, -84),
            Arm.Offering.With(Prop.Calculator, 240, 6, -100, 10)
        );
        registry.Picture("main", "accountant_ic", 570, 492, Framing.Medallion(accountant, Blue));

        var police = registry.Atlas("Police");
        police.Add("cop_big", Framing.Bust(Cast.Officer));
        // Built from the same bust as cop_big, so that the empty place keeps the officer's outline
        // when he changes.
        police.Add(
            "cop_empty",
            s => s.Translucent(0.55f, _ => s.Silhouette(Slate.Lighter(0.2f), Framing.Bust(Cast.Officer)))
        );

        var general = registry.Atlas("General");
        general.Add("cop_small", Framing.Bust(Cast.Officer));
        general.Add("bot_marlo", Framing.Portrait(Cast.Marlo, Orange));
    }

    private static void AddMentors(Registry registry)
    {
        (string Key, Person Person, Painter Figure)[] mentors =
        [
            ("proplayer", Cast.Pro, Cast.ProWithBall),
            ("tycoon", Cast.Tycoon, Cast.TycoonWithCash),
            ("thug", Cast.Thug, Cast.ThugWithKnuckles),
            ("celebrity", Cast.Celebrity, Cast.CelebrityWithMicrophone),
        ];
        foreach (var (key, person, figure) in mentors)
        {
            // One key names four sprites: for the thug they are thug in two atlases, thug_quest
            // and q_thug. The medium one ends at the chest and uses the plain standing figure,
            // without the prop.
            registry.Atlas("BackstoryLarge").Add(key, Framing.DownTo(Waist, figure));
            registry.Atlas("BackstoryMedium").Add(key, Framing.DownTo(Chest, person.Standing));
            registry.Atlas("BackstoryQuests").Add($"{key}_quest", Framing.DownTo(Waist + 40, figure));
            registry.Atlas("General").Add($"q_{key}", Framing.Bust(person));
        }

        registry.Atlas("General").Add("chr_mix_quest", MixedBusts);
        registry.Picture("main", "mentors_intro", 738, 366, Framing.DownTo(Waist, Mentors));
        registry.Picture("", "mentors_splash", 1230, 610, Framing.DownTo(Waist, Mentors));
    }

    private static void AddGuide(Registry registry)
    {
        // The grip is moved before With is called, because With places the prop by the grip of the
        // arm it is called on. Moving it afterwards would leave the ball behind at the old place.
        var (guide, ball) = (Cast.Vantor, Arm.Offering with { Grip = new(290, 540) });
        var withBall = Framing.DownTo(Waist - 60, guide.Posed(Arm.ThumbUp, ball.With(Prop.Ball, 240, 0, -112)), -50);
        // The bat is centred at (220, 380). With the tilt of 10 degrees, the grip at (190, 560)
        // falls near (50, 83) on the bat's grid, inside the dark handle wrap from y 68 to 94.
        var withBat = guide.Posed(
            Arm.OnHip,
            (Arm.Raised with { Grip = new(190, 560) }).With(Cast.Bat, 560, 30, -180, 10)
        );
        var triumphant = guide.Posed(
            Arm.Cheering,
            (Arm.Cheering with { Grip = new(290, 270), Elbow = new(262, 450) }).With(Prop.Trophy(Gold), 300, 0, -100, 6)
        );
        registry
            .Atlas("BackstoryQuests")
            .Add("vantor_popup", Framing.DownTo(Waist + 20, guide.Posed(Arm.Hanging, Arm.Pointing)));
        registry.Atlas("DailyRewards").Add("vantor_ball", withBall);
        registry.Picture("main", "vantor_ball", 621, 480, withBall);
        registry.Picture("main", "vantor_bat", 600, 720, Framing.DownTo(Waist + 20, withBat));
        registry.Picture("main", "vantor_victory", 726, 684, Framing.DownTo(Waist, triumphant, -40));
    }

    private static void Mentors(Sketch s)
    {
        // Painted from back to front: each figure stands lower than the one before, and so looks
        // nearer.
        s.Stand(Cast.ThugWithKnuckles, 180, 0);
        s.Stand(Cast.TycoonWithCash, -190, 10, mirror: true);
        s.Stand(Cast.ProWithBall, -486, 70, mirror: true);
        s.Stand(Cast.CelebrityWithMicrophone, 510, 80);
    }

    private static void MixedBusts(Sketch s)
    {
        var (width, height) = (s.Width, s.Height);
        s.Put(Framing.Bust(Cast.Celebrity), 0.27f * width, 0.38f * height, 0.62f * width);
        s.Put(Framing.Bust(Cast.Thug), 0.72f * width, 0.38f * height, 0.62f * width);
        // Comes last and is larger, so that the tycoon overlaps the two busts behind him.
        s.Put(Framing.Bust(Cast.Tycoon), 0.5f * width, 0.63f * height, 0.72f * width);
    }
}
