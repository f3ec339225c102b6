/*
 * Fills a grid with FormationOptionView tiles, acting as its own data source. A subclass supplies
 * the options, the test for the starting one and Describe, which gives a tile its name, picture
 * and unlock level. When a tile is switched on, OnToggleStateChanged finds the option by the
 * tile's Tag, stores its index and calls the callback.
 */
namespace Quendo.QRV.Components.Tactics.UI;

/// <summary>A strip of tiles of which one is selected. A locked tile can be selected too, to preview it.</summary>
public abstract class TacticsOptionsScrollView<TOption> : UIGridView, IUIGridViewDataSource
{
    private readonly IReadOnlyList<TOption> _options;
    private readonly int _tacticianSkillLevel;
    /// <summary>
    /// Stays fixed and places the tick, while _selectedIndex follows the selection. Both are -1
    /// when no option matches, and then no tile starts ticked or selected.
    /// </summary>
    private readonly int _initialIndex;
    private readonly Action<TOption> _onSelectionChangedCallback;
    private int _selectedIndex;

    /// <param name="isInitial">Finds the option in use, which starts selected and keeps its tick.</param>
    protected TacticsOptionsScrollView(
        string name,
        IReadOnlyList<TOption> options,
        Predicate<TOption> isInitial,
        int tacticianSkillLevel,
        Action<TOption> onSelectionChangedCallback
    )
        : base(name, add2dMask: true)
    {
        _options = options;
        _selectedIndex = _initialIndex = options.ToList().FindIndex(isInitial);
        _tacticianSkillLevel = tacticianSkillLevel;
        _onSelectionChangedCallback = onSelectionChangedCallback;
        CellSize = new Vector2(88, 103).ScaleHiDpi();
        Spacing = new Vector2(1.1f * UIDefaults.GUTTER_SCALED, 0);
        DataSource = this;
        ToggleStateChanged = OnToggleStateChanged;
    }

    /// <summary>Answers false when the selected option is not in the strip.</summary>
    public bool ScrollToSelected(bool animated)
    {
        if (_selectedIndex >= 0)
        {
            ScrollToItem(_selectedIndex, animated, ScrollToAlignment.Begining);
        }

        return _selectedIndex >= 0;
    }

    int IUIGridViewDataSource.NumberOfItems() => _options.Count;

    UIView IUIGridViewDataSource.CellForIndex(UIGridView grid, int index)
    {
        var tile =
            DequeueReusableCell<FormationOptionView>()
            ?? new FormationOptionView($"Formation{index}", isSelectable: true);
        // Reaching the unlock level is enough: with a skill of 3, an option at 3 is open and one
        // at 4 is locked.
        var (name, picture, unlockLevel) = Describe(_options[index]);
        // Set before Update, which changes the toggle, so that OnToggleStateChanged cannot meet
        // the index of a reused tile's former option.
        tile.Tag = index;
        tile.Update(
            name,
            picture,
            isLocked: _tacticianSkillLevel < unlockLevel,
            isChecked: index == _initialIndex,
            isSelected: index == _selectedIndex,
            unlockLevel
        );
        return tile;
    }

    protected abstract (string Name, LocalAsset? Picture, int UnlockLevel) Describe(TOption option);

    private void OnToggleStateChanged(UIView tile, bool isOn)
    {
        // A tile that is switched off changes nothing; the selection moves with the tile that is
        // switched on.
        if (isOn && tile.Tag is int index)
        {
            Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
            _selectedIndex = index;
            _onSelectionChangedCallback.SafeInvoke(_options[index]);
        }
    }
}
