/*
 * Keeps a row of icons in step with the page in view. Start calls InitPageSelection once the pages
 * are counted, which decides whether icons are used at all; from then on dragging and gliding call
 * SetPageSelection, which repaints just the icon left behind and the new one.
 */
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Widgets;

// The row of icons that shows the page: one icon per page, the shown page's selected.
public sealed partial class ScrollSnapRect
{
    public const string IconCountWarning = "Different count of pages and selection icons - will not show page selection";

    public Sprite? unselectedPage;
    public Sprite? selectedPage;
    public SceneObject? pageSelectionIcons;

    private bool _showPageSelection;
    /// <summary>
    /// Page whose icon wears the selected sprite; -1 means none yet, so the first selection has no
    /// old icon to restore.
    /// </summary>
    private int _previousPageSelectionIndex = -1;
    /// <summary>
    /// Indexed by page: an icon without an Image is stored as null so that later icons keep their
    /// page number.
    /// </summary>
    private readonly List<Image?> _pageSelectionImages = [];

    private void InitPageSelection()
    {
        _showPageSelection = unselectedPage is not null && selectedPage is not null;
        if (!_showPageSelection) return;
        if (pageSelectionIcons is null || pageSelectionIcons.Children.Count != _pageCount)
        {
            World.Services.Log.Warn(IconCountWarning);
            _showPageSelection = false;
            return;
        }
        _previousPageSelectionIndex = -1;
        _pageSelectionImages.Clear();
        for (var i = 0; i < pageSelectionIcons.Children.Count; i++)
        {
            var image = pageSelectionIcons.Children[i].GetComponent<Image>();
            if (image is null) World.Services.Log.Warn($"Page selection icon at position {i} is missing Image component");
            _pageSelectionImages.Add(image);
        }
    }

    private void SetPageSelection(int page)
    {
        // Runs during drags and glides, so an unchanged page returns before any sprite is touched.
        if (page == _previousPageSelectionIndex) return;
        if (_previousPageSelectionIndex >= 0) Show(_previousPageSelectionIndex, unselectedPage!);
        Show(page, selectedPage!);
        _previousPageSelectionIndex = page;
    }

    private void Show(int page, Sprite sprite)
    {
        // An icon without an image was warned about at start; the others still show the page.
        if (page >= _pageSelectionImages.Count || _pageSelectionImages[page] is not { } image) return;
        image.Sprite = sprite;
        image.SetNativeSize();
    }
}
