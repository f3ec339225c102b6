/*
 * Builds a match backdrop from a facility level: a mirrored picture that Update can swap, and
 * particle effects that are picked once, in the constructor. The effects start switched off until
 * PlayEffects turns them on. The deck count changes along with the picture and selects the lamp
 * frame that Lamps converts to world space. Layout places the emitters by the smoke that was
 * created, not by the level last given to Update.
 */
namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>The backdrop of a match: a stadium with its smoke and, in the grandest one, flashing cameras.</summary>
public sealed class StadiumView : UIView
{
    private const float LowSmokeBottom = 72;
    private const float HighSmokeBottom = 125;
    private const float ShineDrop = 15;

    private readonly ParticleSystem _matchSmoke;
    private readonly ParticleSystem[] _shines;
    private int _decks;

    public StadiumView(string name, int facilityLevel)
        : base(name)
    {
        Picture = Add(new UIImageMirror("MirroredBg", UIHelper.GetMatchBgByFacilityLevel(facilityLevel)));
        _decks = UIHelper.GetMatchDecksByFacilityLevel(facilityLevel);
        _matchSmoke = CreateSmoke(facilityLevel);
        // HasSmoke reads the name of the smoke object, so _matchSmoke has to be assigned before
        // this line. Without a Match3Smoke the array is empty, and the later steps skip the
        // shines.
        _shines = HasSmoke("Match3Smoke") ? [CreateShine(), CreateShine()] : [];
    }

    public UIImageMirror Picture { get; }

    /// <summary>Effects are authored at two pixels to the design unit.</summary>
    private static float EffectScale => HiDpiUtils.HighDpiScale * 0.5f;

    /// <summary>Changes the picture; the effects stay.</summary>
    public void Update(int facilityLevel)
    {
        Picture.Update(UIHelper.GetMatchBgByFacilityLevel(facilityLevel));
        _decks = UIHelper.GetMatchDecksByFacilityLevel(facilityLevel);
    }

    /// <summary>The frames of the two floodlights' lamps, left and right, in world space, where no text should lie.</summary>
    public IReadOnlyList<Rect> Lamps
    {
        get
        {
            var frame = Picture.Transform.Rect;
            // StadiumLamps measures sideways from the middle and down from the top, so both axes
            // are scaled to the frame and y is turned over. With a frame 800 wide and, say, a
            // HalfWidth of 200, across is 2: a lamp from 50 to 80 spans 100 to 160 right of the
            // middle. The left lamp mirrors it, so there the outer edge is the minimum.
            var (across, down) = (frame.Width / 2 / StadiumLamps.HalfWidth, frame.Height / StadiumLamps.Height);
            var (left, top, right, bottom) = StadiumLamps.Frame(_decks);
            var (middle, toWorld) = (frame.Center.X, Picture.Transform.LocalToWorld);
            Rect Lamp(float from, float to) =>
                Rect.FromMinMax(from, frame.YMax - (bottom * down), to, frame.YMax - (top * down)).Transform(toWorld);
            return
            [
                Lamp(middle - (right * across), middle - (left * across)),
                Lamp(middle + (left * across), middle + (right * across)),
            ];
        }
    }

    public void PlayEffects()
    {
        foreach (var effect in _shines.Prepend(_matchSmoke))
        {
            // The objects were created inactive, so they are switched on before they play.
            effect.SceneObject.SetActive(true);
            effect.Play();
        }
    }

    protected override void Layout()
    {
        Picture.SetFrame(0, 0, Width, Height);
        var smokeBottom = HasSmoke("Match1Smoke") ? LowSmokeBottom : HighSmokeBottom;
        _matchSmoke.EmitFrom(new Vector2(Width / 2, smokeBottom.ScaleHiDpi()));
        // Matches only an array of exactly two, so an empty one places nothing.
        if (_shines is [var left, var right])
        {
            var stands = (Height / 2) - ShineDrop.ScaleHiDpi();
            left.EmitFrom(new Vector2(0.15f * Width, stands));
            right.EmitFrom(new Vector2(0.85f * Width, stands));
        }

        base.Layout();
    }

    private bool HasSmoke(string kind) => _matchSmoke.SceneObject.Name.StartsWith(kind, StringComparison.Ordinal);

    private ParticleSystem CreateSmoke(int facilityLevel)
    {
        var smoke = AnimationManager.Instance.AddMatchSmokeParticlesSystem(Transform, facilityLevel);
        smoke.SceneObject.SetActive(false);
        smoke.Settings.StartSize *= EffectScale;
        smoke.Settings.GravityModifier *= EffectScale;
        smoke.Settings.StartSpeed *= EffectScale;
        smoke.Settings.Radius *= EffectScale;
        if (!QuendoContext.IsStrongDevice)
        {
            smoke.Settings.EmissionRate /= 2;
        }

        return smoke;
    }

    private ParticleSystem CreateShine()
    {
        var shine = AnimationManager.Instance.AddSplashShineParticles(Transform);
        shine.SceneObject.SetActive(false);
        shine.Settings.ShapeScale *= EffectScale;
        return shine;
    }
}
