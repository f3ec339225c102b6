/*
 * Plays the intro as one timeline of pictures and speech. Build sets up a camera and a canvas,
 * reads the script once, and gives the director a picture and a speech clip for each entry. The
 * director starts only when the first picture has its assets. Release unloads the bundle that the
 * pictures are named from.
 */
namespace Quendo.QRV.Components.Login.Intro;

/// <summary>The story that a new user is told: its script, and the scene that plays it.</summary>
internal static class IntroScene
{
    private const string Bundle = "intro";

    private static DialogueClip[] DialogueTrack =>
        [
            new("INTRO_LINE_1_STR", new("intro_glory", Bundle), new(24, 228, 260, 72), Seconds: 2)
            {
                HasToPause = true,
                AudioLoop = AudioEnum.match_ambience,
                AudioClips = [new(AudioEnum.whistle_stop_match, 100), new(AudioEnum.win_match1, 700)],
            },
            new("INTRO_LINE_2_STR", new("intro_deal", Bundle), new(24, 228, 260, 72), Seconds: 2)
            {
                HasToPause = true,
                AudioClips = [new(AudioEnum.drop_bribe_item, 500)],
            },
            new("INTRO_LINE_3_STR", new("intro_ruin", Bundle), new(24, 228, 260, 72), Seconds: 2)
            {
                HasToPause = true,
                AudioClips = [new(AudioEnum.lose_match1, 300)],
            },
            new("INTRO_LINE_4_STR", new("intro_offer", Bundle), new(24, 218, 270, 82), Seconds: 6.5f)
            {
                FinishScene = true,
                AudioClips = [new(AudioEnum.whistle_start_match, 5600)],
            },
        ];

    public static void Build()
    {
        UICamera.CreateCamera("Intro Camera");
        var canvas = new UICanvas("Intro Canvas");
        var stage = canvas.Add(new UIView("Pictures"));
        var director = canvas.SceneObject.AddComponent<IntroDirector>();
        var ui = canvas.Add(new IntroUIManager(director));

        // Running start time in seconds. Each picture gets 0.6 before its speech: the first speech
        // runs from 0.6 to 2.6, the second picture from 2.6 to 3.2, and the last speech from 8.4
        // to 14.9.
        var start = 0f;
        IntroPicture? picture = null;
        foreach (var clip in DialogueTrack)
        {
            // Previous is null for the first picture; later ones switch off the picture from the
            // round before once they have faded in.
            picture = stage.Add(new IntroPicture(clip.Picture) { Previous = picture });
            director.Add(picture, start, IntroPicture.FadeSeconds);
            start += IntroPicture.FadeSeconds;
            director.Add(new DialogueBehaviour(clip, ui), start, clip.Seconds);
            start += clip.Seconds;
        }

        stage.Children[0].WaitForAssets(director.Play);
    }

    public static void Release() => AssetBundles.Unload(Bundle);
}
