/*
 * Checks which scene object each call on the shared AnimationManager puts under a parent and
 * whether it plays. The constructor registers one small template per EffectTemplate name through
 * AddAsset, leaving one name out, so the tests can compare effects that have an asset with one
 * that has none. The manager loads by these names, so the templates must be registered before a
 * test first asks for an effect.
 */
namespace Quendo.Client.Tests.Loading;

public sealed class AnimationManagerTests : LoadingTest
{
    private readonly RectTransform _parent = new SceneObject("Parent").Transform;

    public AnimationManagerTests()
    {
        foreach (var name in Enum.GetNames<EffectTemplate>().Except([nameof(EffectTemplate.XPShineParticles)]))
        {
            AddAsset("", name, "template", """{ "emitter": { "emissionRate": 5 } }"""u8);
        }
    }

    private static AnimationManager Manager => AnimationManager.Instance;

    /// <summary>
    /// Levels 4 and 5, and 9 and 10, stand on either side of the two steps in size.
    /// </summary>
    [Theory]
    [InlineData(4, "Match1Smoke")]
    [InlineData(5, "Match2Smoke")]
    [InlineData(9, "Match2Smoke")]
    [InlineData(10, "Match3Smoke")]
    public void The_smoke_grows_with_the_stadium(int level, string name) =>
        Assert.StartsWith(name, Manager.AddMatchSmokeParticlesSystem(_parent, level).Name);

    [Fact]
    public void Every_chest_category_has_a_model_and_only_the_tournament_borrows_one()
    {
        foreach (var category in Enum.GetValues<ChestCategoryType>())
        {
            Assert.Equal(
                category == ChestCategoryType.Tournament ? "ChestKit" : $"Chest{category}",
                Manager.AddChest(_parent, category).Name
            );
        }
    }

    [Fact]
    public void Clones_play_except_the_profile_confetti_and_a_missing_effect_is_empty()
    {
        Assert.True(Manager.AddLevelUpMistParticlesSystem(_parent).IsPlaying);
        Assert.False(Manager.AddPlayerProfileConfettiParticlesSystem(_parent).SceneObject.ActiveSelf);
        Assert.False(Manager.AddXPShineParticlesSystem(_parent).IsPlaying);
        // The effect without an asset still adds an object of its own, so the parent has three
        // children and callers need no null check.
        Assert.Equal(3, _parent.ChildCount);
    }
}
