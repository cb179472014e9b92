using System.Numerics;
using App.Core;
using App.Core.Utilities;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;

namespace App.Results.Avatars;

/// <summary>The avatar picker: a scrolling grid of the avatar set under a big picture of the current choice.</summary>
public partial class ChooseAvatar : Component
{
    public Image? bigAvatarImage;
    public GridLayoutGroup? gridLayout;

    /// <summary>The template of one avatar button; it holds an <see cref="avatarButton"/>.</summary>
    public SceneObject? itemPrefab;

    public ScrollRect? scrollRect;

    /// <summary>The width one column needs.</summary>
    public int avatarCellWidth = 220;

    /// <summary>Scroll to a picked avatar.</summary>
    public bool snapToSelectedAvatar = true;

    /// <summary>An item to scroll to in the next frame (−1 = none).</summary>
    public int snapToIndex = -1;

    public TextGraphic? userName;

    /// <summary>Further pictures of the current avatar on the picker.</summary>
    public List<Image> avatarImages = [];

    /// <summary>The avatar buttons, in set order.</summary>
    public readonly List<SceneObject> list = [];

    /// <summary>The picker last made in the host's scenes.</summary>
    public static ChooseAvatar? Of(EngineHost host) => HostInstances.Of(host).Find<ChooseAvatar>();

    protected override void OnCreate()
    {
        HostInstances.Of(Host).Set(this);
        itemPrefab?.SetActive(false);
    }

    protected override void OnDestroy() => HostInstances.Of(Host).Clear(this);

    /// <summary>Each showing: the grid afresh, the student's name, and a leaderboard refresh.</summary>
    protected override void OnEnable()
    {
        InitializeList();
        if (userName is not null) userName.Text = GeneralData.UserName;
        GeneralData.GetScoreData();
    }

    /// <summary>One button per avatar in set order; the current avatar is shown big and scrolled to.</summary>
    public void InitializeList()
    {
        ClearOldElement();
        var table = AvatarNameMapping.Instance;
        foreach (var sprite in table.iconMapping)
            if (sprite is not null) InitializeNewItem(sprite.Name, sprite);
        var name = GeneralData.AvatarSprite_global?.Name ?? table.ReturnFirstSpriteName();
        var current = table.FindSpriteFromName(name);
        int position = 0;
        if (table.FindSpriteInIconMapping(current?.Name, out int found))
        {
            if (bigAvatarImage is not null) bigAvatarImage.Sprite = current;
            GeneralData.AvatarSprite_global = current;
            position = found;
        }
        foreach (var image in avatarImages) image.Sprite = GeneralData.AvatarSprite_global;
        MarkChosen(GeneralData.AvatarSprite_global);
        SetContentHeight();
        snapToIndex = position;
        if (gridLayout is not null) LayoutRebuilder.ForceRebuildNow(gridLayout.Object.Transform);
    }

    public void ClearOldElement()
    {
        foreach (var item in list) item.Destroy();
        list.Clear();
    }

    public void InitializeNewItem(string name, Sprite sprite)
    {
        if (itemPrefab is null || gridLayout is null) return;
        var item = itemPrefab.Clone(gridLayout.Object);
        item.Name = name;
        item.Transform.LocalScale = Vector3.One;
        if (item.GetComponent<avatarButton>() is { } button) button.SetPicture(sprite);
        item.SetActive(true);
        list.Add(item);
    }

    /// <summary>The buttons show which avatar is the student's.</summary>
    public void MarkChosen(Sprite? current)
    {
        foreach (var item in list) item.GetComponent<avatarButton>()?.ShowChosen(current);
    }

    /// <summary>The column count and cell size follow the grid's width; a snap asked for runs once the layout holds.</summary>
    protected override void OnUpdate()
    {
        if (gridLayout is not null)
        {
            float width = gridLayout.Object.Transform.Rect.Width - gridLayout.Padding.Horizontal;
            int columns = ColumnCount(width, avatarCellWidth, list.Count);
            if (gridLayout.Constraint != GridConstraint.Flexible) gridLayout.ConstraintCount = columns;
            float side = (width + gridLayout.Spacing.X) / gridLayout.ConstraintCount - gridLayout.Spacing.X;
            SetContentHeight();
            if (side > 0 && gridLayout.CellSize.X != side)
            {
                // The cells move with their size: a snap waits for the frame after.
                gridLayout.CellSize = new Vector2(side, side);
                return;
            }
        }
        if (snapToIndex == -1) return;
        SnapTo(snapToIndex);
        snapToIndex = -1;
    }

    /// <summary>The content is as tall as the rows of the grid.</summary>
    public void SetContentHeight()
    {
        if (gridLayout is null || scrollRect?.Content is not { } content) return;
        int rows = (list.Count + gridLayout.ConstraintCount - 1) / Math.Max(1, gridLayout.ConstraintCount);
        float height = rows * gridLayout.CellSize.Y + Math.Max(0, rows - 1) * gridLayout.Spacing.Y + gridLayout.Padding.Vertical;
        if (content.SizeDelta.Y != height) content.SizeDelta = new Vector2(content.SizeDelta.X, height);
    }

    /// <summary>
    /// The columns for <paramref name="avatars"/> pictures in a grid <paramref name="width"/> wide: as many as
    /// fit, but from five columns on a near count that fills every row is taken (one less, one more, two less).
    /// </summary>
    public static int ColumnCount(float width, int cellWidth, int avatars)
    {
        int columns = Math.Max(1, (int)width / cellWidth);
        if (columns < 5 || avatars % columns == 0) return columns;
        foreach (int near in new[] { columns - 1, columns + 1, columns - 2 })
            if (avatars % near == 0) return near;
        return columns;
    }

    /// <summary>Scrolls so that the item at <paramref name="index"/> is in view.</summary>
    public void SnapTo(int index)
    {
        if (scrollRect is not null && index >= 0 && index < list.Count) scrollRect.BringIntoView(list[index].Transform);
    }

    public void ErrorMessage(string text) => Debug.Log(text);
}
