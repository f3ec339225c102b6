/*
 * Films particle effects at fixed moments after they start, as bare templates, on player cards and
 * in stadiums. Templates pages through the whole effect enum, with AddCell building one labelled
 * cell for each effect, and disposes the page before the next one. Templates and On_player_cards
 * pass through Film, which takes a series of shots along one running timeline, so the effects must
 * be started just before it is called. In_stadiums takes a single shot for each level instead.
 */
using System.Numerics;
using Quendo.Engine.Particles;
using Quendo.QRV.Components.Exhibition.UI;
using static Quendo.QRV.UI.EffectTemplate;

namespace Quendo.Journeys.Galleries;

public static class EffectGallery
{
    /// <summary>
    /// Four columns by three rows give twelve effects to a page. Paging and cell size both follow
    /// from these two numbers.
    /// </summary>
    private const int Columns = 4;
    private const int Rows = 3;

    /// <summary>
    /// Seconds since the start of filming, in rising order. Film runs the game by the differences,
    /// so a value out of order would ask for a negative wait.
    /// </summary>
    private static readonly double[] Moments = [0.1, 0.35, 0.8];

    /// <summary>The effects that are as wide as the screen.</summary>
    private static readonly EffectTemplate[] Wide =
    [
        Confetti,
        Clouds,
        QuestRedParticles,
        QuestBlueParticles,
        SplashParticlesParticles,
        SplashShineParticles,
        Match1SmokeParticles,
        Match2SmokeParticles,
        Match3SmokeParticles,
    ];

    /// <summary>Each template as it is authored, before a view has tuned it.</summary>
    [Journey]
    public static void Templates(GameDriver game)
    {
        var form = game.StartGallery();
        // Chunk leaves a shorter last page when the effects do not divide by twelve. The page
        // index starts at 0, so the file name adds one.
        foreach (var (page, effects) in Enum.GetValues<EffectTemplate>().Chunk(Columns * Rows).Index())
        {
            var stage = form.Add(new UIImage("Stage") { Color = Color.FromHex("1F2D52"), Size = form.Size });
            foreach (var (index, effect) in effects.Index())
            {
                AddCell(stage, effect, index);
            }

            Film(game, $"gallery-effects-{page + 1}");
            stage.Dispose();
        }
    }

    [Journey]
    public static void On_player_cards(GameDriver game)
    {
        var stage = PlayerGallery.StartOnGrass(game);
        // Two rows of four: x runs 70, 390, 710, 1030 and y is 440 for the first four cards and
        // 100 for the rest.
        var cards = Enumerable
            .Range(0, 8)
            .Select(i =>
                PlayerGallery.AddCard(stage, PlayerGallery.CreatePlayer(i), 70 + i % 4 * 320, 440 - i / 4 * 340, 180)
            )
            .ToArray();
        cards[0].AnimateScouting(null);
        // Gives the first card a head start of 0.9 seconds, so that the same animation is seen at
        // two stages in one shot: in the first one, card 0 is about 1.0 seconds in and card 1 only
        // 0.1.
        game.Run(0.9);
        cards[1].AnimateScouting(null);
        cards[2].AnimateImproveSparks(itemTier: 3);
        cards[3].AnimateImproveSparks(itemTier: 7);
        foreach (var card in cards[4..])
        {
            card.ToggleAnimateAttackPlayer(true, null);
        }

        Film(game, "gallery-effects-cards");
    }

    [Journey]
    public static void In_stadiums(GameDriver game)
    {
        var form = game.StartGallery();
        foreach (var level in (int[])[1, 5, 10])
        {
            var stadium = form.Add(new StadiumView("Stadium", level) { Size = form.Size });
            stadium.PlayEffects();
            game.Screenshot($"gallery-effects-stadium-{level}");
            // Removed before the next level is added, so that stadiums and their effects do not
            // pile up on the form.
            stadium.Dispose();
        }
    }

    private static void Film(GameDriver game, string name)
    {
        foreach (var (index, moment) in Moments.Index())
        {
            // The wait is the distance from the previous moment: 0.1, then 0.25, then 0.45
            // seconds. For the first shot the index is -1, for which ElementAtOrDefault gives 0.
            // The names carry the total time, as in "-at-350ms".
            game.Screenshot($"{name}-at-{moment * 1000:0}ms", moment - Moments.ElementAtOrDefault(index - 1));
        }
    }

    private static void AddCell(UIView stage, EffectTemplate template, int index)
    {
        var size = stage.Size / new Vector2(Columns, Rows);
        // Rows are counted from the bottom, so the row is flipped to fill the page from the top:
        // index 0 lands in row 2, at the top left, and index 5 in column 1 of row 1, the middle
        // one.
        var corner = new Vector2(index % Columns, Rows - 1 - index / Columns) * size;
        var effect =
            BuiltInResources.Load<SceneObject>(template.ToString())?.Clone(stage.Transform)
            ?? throw new JourneyException($"The effect {template} does not load");
        // The effect is placed by its centre in world space, hence the half cell added to the
        // corner.
        effect.Transform.WorldPosition = new Vector3(stage.Transform.WorldPosition.XY() + corner + size / 2, 0);
        // Effects as wide as the screen are shrunk further, to a fifth, to keep them near their
        // own cell.
        effect.Transform.LocalScale = new Vector3(Wide.Contains(template) ? 0.2f : 0.5f);
        // Some templates have a child called "opening" that is switched on here, before the
        // emitters are collected and played. Templates without one pass through unchanged.
        effect.Transform.Find("opening")?.SceneObject.SetActive(true);
        effect.GetComponentsInChildren<ParticleSystem>().ForEach(emitter => emitter.Play());

        var label = new UILabel("Name", UIDefaults.BodyFont, template.ToString())
        {
            FontSize = 12,
            Alignment = TextAlignment.Center,
        };
        stage.Add(label).SetFrame(corner.X, corner.Y, size.X, 20);
    }
}
