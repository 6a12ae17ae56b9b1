/*
 * Compares two sorted lists of icon names, so an icon without a painter and a painter without an
 * icon both fail.
 */
using HideSeek.Desktop.UI;
using HideSeek.Game.UI;
using HideSeek.Game.UI.Widgets;

namespace HideSeek.Desktop.Tests;

public class GameIconPainterTests
{
    [Fact]
    public void Every_icon_of_the_game_has_a_painter_and_none_is_left_over() =>
        Assert.Equal(GameIcons.all.Order(StringComparer.Ordinal), GameIconPainter.icons.Order(StringComparer.Ordinal));
}
