namespace Quendo.QRV.UI;

/// <summary>A skill's icon on the plate of its family.</summary>
public class SkillView : UIColorscaleImage
{
    private const float IconShare = 0.72f;

    private readonly UIColorscaleImage _icon;

    public SkillView(string name, SkillType skillType)
        : base(name)
    {
        _icon = Add(new UIColorscaleImage("Icon"));
        Update(skillType);
    }

    public override bool IsGrayscale
    {
        get => base.IsGrayscale;
        set => base.IsGrayscale = _icon.IsGrayscale = value;
    }

    public override float Alpha
    {
        get => this.GetCanvasGroup().Alpha;
        set => this.GetCanvasGroup().Alpha = value;
    }

    public void Update(SkillType skillType)
    {
        var skills = Context.StartupData?.SkillsData.Skills;
        var family = skills?.FirstOrDefault(skill => skill.Type == skillType)?.Family ?? SkillFamily.TEAM;
        LoadImageAsync(Assets.GetSkillBackground(family));
        _icon.LoadImageAsync(skillType.GetAsset());
    }

    protected override void Layout()
    {
        // The plate keeps its aspect and leaves the spare room on the sides away from the pivot.
        var plate = new Vector2(Math.Min(Width, Height));
        _icon.Size = plate * IconShare;
        _icon.LocalPosition = (Size - plate) * Transform.Pivot + (plate - _icon.Size) / 2;
    }
}
