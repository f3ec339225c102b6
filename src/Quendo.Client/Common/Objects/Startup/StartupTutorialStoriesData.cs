namespace Quendo.Common.Objects;

/// <summary>The catalogue of tutorial stories.</summary>
public sealed class StartupTutorialStoriesData(IEnumerable<StartupTutorialStoryData> startupTutorialStoryData)
{
    private readonly Dictionary<int, StartupTutorialStoryData> _tutorialStoryToFacilityMap =
        startupTutorialStoryData.ToDictionary(story => story.Id);

    /// <summary>The most urgent of the pending stories that the facility offers.</summary>
    public StartupTutorialStoryData? GetTutorialStoryDataByFacility(
        IEnumerable<int>? tutorialStoryIdList,
        FacilityType facilityType
    ) =>
        tutorialStoryIdList
            ?.Select(_tutorialStoryToFacilityMap.GetValueOrDefault)
            .OfType<StartupTutorialStoryData>()
            .Where(story => story.FacilityType == facilityType)
            .MinBy(story => story.Priority);
}
