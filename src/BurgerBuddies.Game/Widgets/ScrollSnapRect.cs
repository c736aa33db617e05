/*
 * Turns the children of a scroll view's content into pages one viewport apart. Start measures the
 * viewport, lays the pages out and records the content position that shows each one; the other
 * methods steer by that list. The buttons and the end of a drag both go through LerpToPage, which
 * only sets a target, and Update then glides the content there frame by frame. A new drag cancels
 * the glide.
 */
using System.Numerics;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Widgets;

/// <summary>Makes the scroll view on its object paged: the content's children are the pages, laid side by side
/// (or stacked); a drag ends on a whole page, a short quick drag moves one page, the next and previous buttons
/// move one page, and a row of icons shows the page. The viewport is the scroll view's viewport.</summary>
public sealed partial class ScrollSnapRect : Behaviour, IDragHandler
{
    public const string DirectionWarning = "Confusing setting of horizontal/vertical direction. Default set to horizontal.";

    public int startingPage;
    public float fastSwipeThresholdTime = 0.3f;
    public int fastSwipeThresholdDistance = 100;
    /// <summary>
    /// The share of the remaining distance covered per second: 10 at 60 frames a second closes
    /// about a sixth of the gap each frame, so the glide slows as it nears the page.
    /// </summary>
    public float decelerationRate = 10f;
    public SceneObject? prevButton;
    public SceneObject? nextButton;

    /// <summary>An arrow with no page beyond it: faded, so it does not look like it would do something.</summary>
    public static readonly Color4 DeadArrow = new(1, 1, 1, 0.35f);

    private int _fastSwipeThresholdMaxLimit;
    private ScrollView? _scroll;
    private SceneObject? _container;
    private bool _horizontal;
    private int _pageCount;
    private int _currentPage;
    private bool _lerp;
    private Vector2 _lerpTo;
    private readonly List<Vector2> _pagePositions = [];
    private bool _dragging;
    private double _timeStamp;
    private Vector2 _startPosition;

    public int CurrentPage => _currentPage;
    public int PageCount => _pageCount;
    public bool Snapping => _lerp;
    public bool Horizontal => _horizontal;
    /// <summary>The content's size along the pages (the engine's content has no rectangle of its own).</summary>
    public Vector2 ContentSize { get; private set; }
    public IReadOnlyList<Vector2> PagePositions => _pagePositions;

    protected override void Start()
    {
        _scroll = gameObject.Require<ScrollView>();
        _container = _scroll.Content ?? throw new InvalidOperationException($"'{gameObject.Path}': its scroll view has no content");
        _pageCount = _container.Children.Count;
        // When both directions are on or both are off the flags decide nothing, so the pages run
        // horizontally and a warning is logged.
        _horizontal = _scroll.Horizontal == _scroll.Vertical || _scroll.Horizontal;
        if (_scroll.Horizontal == _scroll.Vertical) World.Services.Log.Warn(DirectionWarning);
        _lerp = false;
        // The positions come first because SetPage reads the content's place from them.
        SetPagePositions();
        SetPage(startingPage);
        InitPageSelection();
        if (_showPageSelection) SetPageSelection(startingPage);
        nextButton?.Require<Button>().AddListener(NextScreen);
        prevButton?.Require<Button>().AddListener(PreviousScreen);
    }

    protected override void Update()
    {
        if (!_lerp || _container is null) return;
        // Capped at 1 so that a long frame lands on the page instead of shooting past it: a 0.2 s
        // frame at rate 10 would give 2.
        var t = MathF.Min(decelerationRate * World.Clock.DeltaTime, 1f);
        var position = Vector2.Lerp(_container.AnchoredPosition, _lerpTo, t);
        _container.AnchoredPosition = position;
        // The limit is squared: closer than half a unit counts as arrived. The lerp only shrinks
        // the gap, so without this jump it could linger just short of the page.
        if (Vector2.DistanceSquared(position, _lerpTo) < 0.25f)
        {
            _container.AnchoredPosition = _lerpTo;
            _lerp = false;
            _scroll!.Velocity = Vector2.Zero;
        }
        if (_showPageSelection) SetPageSelection(GetNearestPage());
    }

    public void NextScreen() => LerpToPage(_currentPage + 1);

    public void PreviousScreen() => LerpToPage(_currentPage - 1);

    public void OnBeginDrag(PointerData pointer)
    {
        _lerp = false;
        // Makes the first OnDrag of this drag record its own start time and position.
        _dragging = false;
    }

    public void OnDrag(PointerData pointer)
    {
        if (!_dragging)
        {
            _dragging = true;
            _timeStamp = World.Clock.UnscaledTime;
            _startPosition = Container.AnchoredPosition;
        }
        else if (_showPageSelection) SetPageSelection(GetNearestPage());
    }

    public void OnEndDrag(PointerData pointer)
    {
        var at = Container.AnchoredPosition;
        // Positive means towards the next page in both layouts: the content moves left for a later
        // column and up for a later row.
        var d = _horizontal ? _startPosition.X - at.X : at.Y - _startPosition.Y;
        var quick = World.Clock.UnscaledTime - _timeStamp < fastSwipeThresholdTime;
        // With the default settings and an 800 wide viewport, 150 units in 0.2 s turns one page,
        // while the same 150 in 0.5 s, or a move of 800 or more, settles on the nearest page.
        if (quick && MathF.Abs(d) > fastSwipeThresholdDistance && MathF.Abs(d) < _fastSwipeThresholdMaxLimit)
            LerpToPage(d > 0 ? _currentPage + 1 : _currentPage - 1);
        else
            LerpToPage(GetNearestPage());
        _dragging = false;
    }

    private SceneObject Container => _container ?? throw new InvalidOperationException($"'{gameObject.Path}': the paged view has not started");

    private void SetPagePositions()
    {
        var viewport = _scroll!.ViewportSize;
        var size = (int)(_horizontal ? viewport.X : viewport.Y);
        _fastSwipeThresholdMaxLimit = size;
        // Three pages in a 400 wide viewport give w = 1200 and page centres at -400, 0 and 400.
        int w = _horizontal ? size * _pageCount : 0, h = _horizontal ? 0 : size * _pageCount;
        ContentSize = new Vector2(w, h);
        Container.AnchoredPosition = new Vector2(w / 2, h / 2);
        _pagePositions.Clear();
        for (var i = 0; i < _pageCount; i++)
        {
            var page = _horizontal
                ? new Vector2(size / 2 - w / 2 + i * size, 0)
                : new Vector2(0, h / 2 - size / 2 - i * size);
            Container.Children[i].AnchoredPosition = page;
            // Negated because the content moves opposite to the page it shows: the page at -400 is
            // in view when the content stands at 400.
            _pagePositions.Add(-page);
        }
    }

    /// <summary>
    /// The inner Max keeps the upper bound at 0 when there are no pages; Math.Clamp throws if it
    /// falls below the lower one.
    /// </summary>
    private int Clamp(int page) => Math.Clamp(page, 0, Math.Max(0, _pageCount - 1));

    private void SetPage(int page)
    {
        page = Clamp(page);
        if (_pageCount > 0) Container.AnchoredPosition = _pagePositions[page];
        _currentPage = page;
        ShowEnds();
    }

    private void LerpToPage(int page)
    {
        page = Clamp(page);
        if (_pageCount == 0) return;
        _lerpTo = _pagePositions[page];
        _lerp = true;
        // The scroll view's own glide would drag the snap off its page until it died down.
        _scroll!.Velocity = Vector2.Zero;
        // Set as the glide begins, not when it arrives, so a second press of next during the glide
        // goes one page further.
        _currentPage = page;
        ShowEnds();
    }

    private void ShowEnds()
    {
        // Only the colour changes here; a press on a faded arrow still reaches LerpToPage, where
        // the clamp holds it on the end page.
        if (prevButton?.GetComponent<Image>() is { } prev) prev.Color = _currentPage == 0 ? DeadArrow : Color4.White;
        if (nextButton?.GetComponent<Image>() is { } next) next.Color = _currentPage >= _pageCount - 1 ? DeadArrow : Color4.White;
    }

    private int GetNearestPage()
    {
        var best = float.MaxValue;
        // The answer when there are no pages. On a tie the lower page wins, since an equal
        // distance does not replace the best.
        var nearest = _currentPage;
        var at = Container.AnchoredPosition;
        for (var i = 0; i < _pagePositions.Count; i++)
        {
            var d = Vector2.DistanceSquared(at, _pagePositions[i]);
            if (d >= best) continue;
            best = d;
            nearest = i;
        }
        return nearest;
    }
}
