using Engine.Scenes;
using Engine.Ui.Layout;

namespace App.Hub;

/// <summary>Keeps a grid at as many whole columns as fit the width of the grid's parent.</summary>
public class HUB_fixColumnCount : Component, IRectChangeHandler
{
    private SceneObject? parent;
    private GridLayoutGroup? grid;

    protected override void OnCreate()
    {
        parent = Object.Parent;
        grid = GetComponent<GridLayoutGroup>();
        Fit();
    }

    public void OnRectChanged() => Fit();

    void IRectChangeHandler.OnChildrenChanged() { }

    private void Fit()
    {
        if (grid is null || parent is null) return;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = (int)Math.Floor(parent.Transform.Rect.Width / (grid.CellSize.X + grid.Spacing.X));
    }
}
