namespace Quendo.Common.UI;

/// <summary>Short forms of what most screens do with their views.</summary>
public static class ViewExtensions
{
    /// <summary>Places a view at a height, in the middle of a width that starts at its parent's left edge.</summary>
    public static void CenterAcross(this ILayoutable view, float width, float bottom) =>
        view.LocalPosition = new Vector2((width - view.Width) / 2, bottom);

    /// <summary>Places a view at a left edge, in the middle of a height that starts at its parent's bottom.</summary>
    public static void CenterVertically(this ILayoutable view, float left, float height) =>
        view.LocalPosition = new Vector2(left, (height - view.Height) / 2);

    /// <summary>The middle of a view, from its parent's bottom left corner.</summary>
    public static Vector2 CenterInParent(this UIView view) => new Vector2(view.Left, view.Bottom) + (view.Size / 2);

    /// <summary>Places a view at a left edge, with its middle as high as a sibling's.</summary>
    public static void CenterBeside(this UIView view, UIView sibling, float left) =>
        view.LocalPosition = new Vector2(left, sibling.CenterInParent().Y - (view.Height / 2));

    /// <summary>Gives a view a size, and puts its middle on a sibling's.</summary>
    public static void CenterOn(this UIView view, UIView sibling, Vector2 size)
    {
        view.Size = size;
        view.LocalPosition = sibling.CenterInParent() - (size / 2);
    }

    /// <summary>Makes a view scale and turn about its middle, and answers it.</summary>
    public static T PivotAtCenter<T>(this T view)
        where T : UIView
    {
        view.SetPivot(0.5f, 0.5f);
        return view;
    }

    /// <summary>Gives a label a width, and the height that its text needs in it.</summary>
    public static void FitHeight(this UILabel label, float width) =>
        label.Size = label.GetPreferredHeight(new Vector2(width, 0));

    /// <summary>Shows a picture, or hides the image when there is none.</summary>
    public static void ShowOrHide(this UIImage image, LocalAsset? picture)
    {
        image.Active = picture is not null;
        if (picture is not null)
        {
            image.LoadImageAsync(picture);
        }
    }

    /// <summary>Runs an action after a delay, unless the view is gone by then.</summary>
    public static UITimer After(this UIView view, int delayMs, Action action) =>
        UITimer.SetTimeout(
            delayMs,
            _ =>
            {
                if (!view.IsDisposed)
                {
                    action();
                }
            }
        );
}
