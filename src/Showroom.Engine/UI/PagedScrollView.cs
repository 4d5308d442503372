using System.Numerics;
using Showroom.Engine.Core;

namespace Showroom.Engine.UI;

/// <summary>
/// A horizontal scroll view whose content is laid out in pages as wide as the view. A drag moves the
/// content; on release it settles on a whole page, the next one when the drag went far enough.
/// </summary>
public sealed class PagedScrollView : Component, IPointerHandler
{
    private const float SettleSpeed = 12f;

    // A drag over this share of a page turns to the neighbour even if it ended closer to the old page.
    private const float TurnThreshold = 0.15f;

    private readonly List<Action<int>> pageChanged = [];
    private float offset;
    private float dragStartOffset;
    private bool dragging;

    /// <summary>The content moved by the scroll; its children stand side by side, one page each.</summary>
    public UiRect? Content { get; set; }

    public int PageCount { get; set; } = 1;

    public int CurrentPage { get; private set; }

    public bool AcceptsPointer => true;

    public void AddPageChangedListener(Action<int> listener) => pageChanged.Add(listener);

    public void GoToPage(int page, bool instantly = false)
    {
        var target = Math.Clamp(page, 0, Math.Max(0, PageCount - 1));
        if (target != CurrentPage)
        {
            CurrentPage = target;
            foreach (var l in pageChanged.ToArray())
            {
                l(target);
            }
        }

        if (instantly)
        {
            offset = -CurrentPage * PageWidth;
            Apply();
        }
    }

    public void NextPage() => GoToPage(CurrentPage + 1);

    public void PreviousPage() => GoToPage(CurrentPage - 1);

    void IPointerHandler.PointerDown(Vector2 point)
    {
        dragging = true;
        dragStartOffset = offset;
    }

    void IPointerHandler.PointerDrag(Vector2 point, Vector2 delta)
    {
        var min = -Math.Max(0, PageCount - 1) * PageWidth;
        offset = Math.Clamp(offset + delta.X, min - (PageWidth * 0.25f), PageWidth * 0.25f);
        Apply();
    }

    void IPointerHandler.PointerUp(Vector2 point, bool inside)
    {
        dragging = false;
        if (PageWidth <= 0f)
        {
            return;
        }

        var moved = (offset - dragStartOffset) / PageWidth;
        var page = CurrentPage;
        if (moved <= -TurnThreshold)
        {
            page = Math.Max(page + 1, (int)MathF.Round(-offset / PageWidth));
        }
        else if (moved >= TurnThreshold)
        {
            page = Math.Min(page - 1, (int)MathF.Round(-offset / PageWidth));
        }

        GoToPage(page);
    }

    protected internal override void OnUpdate()
    {
        if (dragging || PageWidth <= 0f)
        {
            return;
        }

        var target = -CurrentPage * PageWidth;
        var step = Math.Min(1f, World.Clock.RealDeltaTime * SettleSpeed);
        offset = MathF.Abs(target - offset) < 0.5f ? target : offset + ((target - offset) * step);
        Apply();
    }

    private float PageWidth => GetComponent<UiRect>()?.Rect.Width ?? 0f;

    private void Apply()
    {
        if (Content is not null)
        {
            Content.AnchoredPosition = new Vector2(offset, Content.AnchoredPosition.Y);
        }
    }
}
