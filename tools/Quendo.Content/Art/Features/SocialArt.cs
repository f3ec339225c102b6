/*
 * Builds the icons and buttons of four atlases, mostly by combining ready painters from Prop, Bust
 * and ButtonFace. Register fills the Social atlas in two steps, tabs and then actions, and leaves
 * the invitation buttons to a helper of their own. Tables of tuples drive the tabs and the
 * invitations, so a new one needs just a new row. Buttons go through Pair, which asks for a
 * painter by the pressed state.
 */
using Quendo.Content.Art.Chrome;
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using Kind = Material.Icons.MaterialIconKind;

namespace Quendo.Content.Art.Features;

/// <summary>The inbox's tabs, the actions on another tycoon, and the buttons that invite and sign in.</summary>
internal sealed class SocialArt : IContentSource
{
    /// <summary>
    /// Kept in a field because the gifts tab, the give_gift action and the invite alert show the
    /// same picture.
    /// </summary>
    private static readonly Painter Present = Prop.Gift(Crimson, Gold);
    private static readonly Painter FriendRequest = Prop.Marked(Bust.Businessman, Prop.Badge(Green, Kind.Plus));

    public void Register(Registry registry)
    {
        // Tabs and actions go into the same atlas, so their keys must differ; the tabs' keys end
        // in _ic_select or _ic_dark, and those of the actions do not.
        AddTabs(registry.Atlas("Social"));
        AddActions(registry.Atlas("Social"));
        AddInvitations(registry.Atlas("SocialInvite"));

        var login = registry.Atlas("SocialLogin");
        login.Pair("fb_btn", pressed => SignIn(Blue.Darker(0.12f), Kind.ThumbUp, White, pressed));
        login.Pair("google_btn", pressed => SignIn(OffWhite, Kind.AccountCircle, Crimson, pressed));

        var alert = registry.Atlas("InviteAlert");
        alert.Icon("city_ic_white", Prop.Towers);
        alert.Icon("gifts_ic_white", Present);
        alert.Icon("gold_glow", Prop.GoldBars);
        alert.Icon("prison_ic_white", Prop.Marked(Prop.PrisonBars, Prop.Key));
    }

    private static void AddTabs(AtlasPainters atlas)
    {
        (string Name, Painter Icon)[] tabs =
        [
            ("city", Prop.Towers),
            ("friend_request", FriendRequest),
            ("gifts", Present),
            ("messages", Prop.Envelope),
            ("news", Prop.Newspaper),
            ("prison", Prop.Marked(Prop.PrisonBars, Prop.Key)),
        ];
        foreach (var (name, icon) in tabs)
        {
            atlas.Icon($"{name}_ic_select", icon);
            // The dark version is derived from the same painter, greyed inside a translucent
            // group, so a changed icon changes both states. Six rows give twelve sprites.
            atlas.Icon($"{name}_ic_dark", s => s.Translucent(0.75f, dimmed => dimmed.Greyed(icon)));
        }
    }

    private static void AddActions(AtlasPainters atlas)
    {
        atlas.Icon("add_tycoon", FriendRequest);
        atlas.Icon("remove_tycoon", Prop.Marked(Bust.Businessman, Prop.Badge(Charcoal, Kind.Close)));
        atlas.Icon("give_gift", Present);
        atlas.Icon("mail_icon", Prop.Envelope);
        atlas.Icon("syndicate_ic", Prop.Fedora);
        atlas.Icon("visit_city", Prop.Towers);
    }

    private static void AddInvitations(AtlasPainters atlas)
    {
        (string Key, SKColor Colour, Kind Mark)[] buttons =
        [
            ("chat_button", Orange, Kind.MessageText),
            ("copy_clip_button", Teal, Kind.ContentCopy),
            ("email_button", Crimson, Kind.Email),
            ("facebook_button", Blue.Darker(0.12f), Kind.ThumbUp),
            ("more", Slate.Lighter(0.1f), Kind.ShareVariant),
            ("twitter", Sky.Darker(0.1f), Kind.Bird),
            ("whatsup_button", Green, Kind.CellphoneMessage),
        ];
        foreach (var (key, colour, mark) in buttons)
        {
            // The lambda is a factory: it receives the pressed state and returns the painter for
            // it, with the colour and mark of its own row.
            atlas.Pair(key, pressed => ButtonFace.Rounded(colour, pressed, mark: Prop.Pictogram(mark, White)));
        }
    }

    private static Painter SignIn(SKColor colour, Kind mark, SKColor ink, bool pressed) =>
        s =>
        {
            // Paint must come first, because it both draws the face and returns the rectangle from
            // which the mark is placed.
            var top = ButtonFace.Paint(s, s.Frame(3, 10), colour, pressed, 2);
            // All measures derive from the face's height, so the mark scales with the button: on a
            // face 50 high its centre is 27.5 from the left edge and its size is 31.
            s.Fill(Shape.Pictogram(mark, top.Left + 0.55f * top.Height, top.MidY, 0.62f * top.Height), ink);
        };
}
