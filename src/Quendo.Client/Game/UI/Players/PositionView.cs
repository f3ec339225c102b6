namespace Quendo.QRV.UI;

/// <summary>The badge with a position's short name, in the colour of its line.</summary>
public class PositionView : PlateView
{
    // Every badge writes its name at the size of the language's widest, so that a squad's badges read alike.
    private static readonly SharedCaptionSize Names = new();

    public PositionView(string name, PlayerPosition position)
        : base(name, Assets.GetPlayerPosition(position), textShare: new Vector2(0.72f, 0.48f))
    {
        Update(position);
    }

    public void Update(PlayerPosition position)
    {
        Plate.LoadImageAsync(Assets.GetPlayerPosition(position));
        Label.Text = Strings.Instance[GetNameKey(position)];
        SetNeedsLayout();
    }

    protected override void Layout()
    {
        base.Layout();
        Names.Texts = [.. Enum.GetValues<PlayerPosition>().Select(shown => Strings.Instance[GetNameKey(shown)])];
        Names.Fit(Label);
    }

    private static string GetNameKey(PlayerPosition position) =>
        position switch
        {
            PlayerPosition.GK => "PLAYER_POSITION_GK_STR",
            PlayerPosition.LB => "PLAYER_POSITION_LB_STR",
            PlayerPosition.CB => "PLAYER_POSITION_CB_STR",
            PlayerPosition.RB => "PLAYER_POSITION_RB_STR",
            PlayerPosition.LM => "PLAYER_POSITION_LM_STR",
            PlayerPosition.CM => "PLAYER_POSITION_CM_STR",
            PlayerPosition.RM => "PLAYER_POSITION_RM_STR",
            PlayerPosition.LF => "PLAYER_POSITION_LF_STR",
            PlayerPosition.RF => "PLAYER_POSITION_RF_STR",
            _ => "PLAYER_POSITION_CF_STR",
        };
}
