namespace Quendo.Common.UI;

public partial class UIGridView
{
    private const float PagingSeconds = 0.1f;
    private const float EndTolerance = 0.001f;

    /// <summary>
    /// A button that nudges a sideways grid back towards its first cell, rightwards in Hebrew and Arabic, and is enabled
    /// while it can.
    /// </summary>
    public IButtonView? PreviousButton
    {
        get;
        set => field = Rebind(field, value, OnPreviousClick);
    }

    /// <summary>A button that nudges a sideways grid on towards its last cell, and is enabled while it can.</summary>
    public IButtonView? NextButton
    {
        get;
        set => field = Rebind(field, value, OnNextClick);
    }

    private static IButtonView? Rebind(IButtonView? previous, IButtonView? button, Action onClick)
    {
        previous?.Click.RemoveListener(onClick);
        button?.Click.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// The cells by which a press of a paging button moves the grid: half a cell, or a whole one for a list as wide as
    /// a whole number of cells, which then rests on whole cells after each press.
    /// </summary>
    public float CellsPerPress { get; set; } = 0.5f;

    private void OnPreviousClick() => Nudge(-CellsPerPress);

    private void OnNextClick() => Nudge(CellsPerPress);

    private void Nudge(float cells)
    {
        DarkvaleFootballContext.Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
        if (Content.Width > Width)
        {
            var step = (CellSize.X + Spacing.X) / (Content.Width - Width);
            var towardsRight = ReadsRightToLeft ? -cells : cells;
            TweenPosition(MathUtil.Clamp01(HorizontalNormalizedPosition + towardsRight * step), PagingSeconds);
        }
    }

    /// <summary>Whether the paging buttons go out of sight while every cell fits, instead of only being disabled.</summary>
    public bool HidesPagingButtonsWhileAllFit { get; set; }

    private void UpdatePagingButtons()
    {
        var overflows = Content.Width > Width;
        if (HidesPagingButtonsWhileAllFit)
        {
            PreviousButton?.Active = overflows;
            NextButton?.Active = overflows;
        }

        var fromStart = FromReadingStart(HorizontalNormalizedPosition);
        PreviousButton?.Enabled = overflows && fromStart > EndTolerance;
        NextButton?.Enabled = overflows && fromStart < 1 - EndTolerance;
    }
}
