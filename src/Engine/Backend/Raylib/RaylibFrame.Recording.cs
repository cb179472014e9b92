using System.Runtime.InteropServices;

namespace Engine.Backend.Raylib;

internal sealed partial class RaylibFrame
{
    private const uint ScissorCommand = uint.MaxValue, WorldCommand = uint.MaxValue - 1;

    /// <summary>A draw, a clip (its rectangle) or a view of the world (its pass; its vertices in the world list).</summary>
    private readonly record struct Command(uint Texture, ScreenRect? Scissor, int Start = 0, int Count = 0, int Pass = -1);

    /// <summary>The commands of one frame and the vertices they draw, kept for comparing with the next frame.</summary>
    private sealed class Recording
    {
        private UiVertex[] vertices = new UiVertex[16384];
        private int vertexCount;
        private WorldVertex[] worldVertices = new WorldVertex[1024];
        private int worldVertexCount;
        private readonly List<WorldPass> passes = [];

        public List<Command> Commands { get; } = [];

        /// <summary>The frame draws more than the background: a draw or a view of the world.</summary>
        public bool DrawsSomething => vertexCount > 0 || passes.Count > 0;

        public void Clear()
        {
            Commands.Clear();
            vertexCount = 0;
            worldVertexCount = 0;
            passes.Clear();
        }

        public void AddWorld(in WorldPass pass, ReadOnlySpan<WorldVertex> drawn)
        {
            if (worldVertexCount + drawn.Length > worldVertices.Length) Array.Resize(ref worldVertices, Math.Max(worldVertexCount + drawn.Length, worldVertices.Length * 2));
            drawn.CopyTo(worldVertices.AsSpan(worldVertexCount));
            Commands.Add(new Command(WorldCommand, null, worldVertexCount, drawn.Length, passes.Count));
            passes.Add(pass);
            worldVertexCount += drawn.Length;
        }

        public void Add(Command command, ReadOnlySpan<UiVertex> drawn)
        {
            if (vertexCount + drawn.Length > vertices.Length) Array.Resize(ref vertices, Math.Max(vertexCount + drawn.Length, vertices.Length * 2));
            drawn.CopyTo(vertices.AsSpan(vertexCount));
            Commands.Add(command with { Start = vertexCount, Count = drawn.Length });
            vertexCount += drawn.Length;
        }

        /// <summary>
        /// The area of the window in which this frame's pixels would differ from the shown frame's:
        /// empty when none would, null when the whole window must be drawn again (a clip changed or
        /// came or went). A view of the world that changed changes its viewport. The commands are matched from the start and from the end, so
        /// a draw that came or went (a caret's blink) changes only the place it covers. A matched
        /// draw counts as changed when a corner moved to another pixel, changed colour or texture
        /// place, or its texture's pixels changed; then the places it covered and covers change.
        /// </summary>
        public ScreenRect? ChangedArea(Recording shown, HashSet<uint> changedTextures)
        {
            int count = Commands.Count, shownCount = shown.Commands.Count;
            int head = 0;
            while (head < count && head < shownCount && Commands[head].Texture == shown.Commands[head].Texture) head++;
            int tail = 0;
            while (tail < count - head && tail < shownCount - head && Commands[count - 1 - tail].Texture == shown.Commands[shownCount - 1 - tail].Texture) tail++;
            var area = new Area();
            for (int i = 0; i < head; i++)
                if (!Compare(i, shown, i, changedTextures, ref area)) return null;
            for (int i = 0; i < tail; i++)
                if (!Compare(count - 1 - i, shown, shownCount - 1 - i, changedTextures, ref area)) return null;
            // The draws between that came or went.
            if (!GrowByAll(head, count - tail, ref area) || !shown.GrowByAll(head, shownCount - tail, ref area)) return null;
            return area.Rect;
        }

        /// <summary>Grows the area by two matched commands when their pixels differ; false when the whole window must be drawn.</summary>
        private bool Compare(int index, Recording shown, int shownIndex, HashSet<uint> changedTextures, ref Area area)
        {
            var now = Commands[index];
            var before = shown.Commands[shownIndex];
            if (now.Texture == ScissorCommand) return now.Scissor == before.Scissor;
            if (now.Texture == WorldCommand)
            {
                if (!SameWorld(now, shown, before))
                {
                    area.Grow(passes[now.Pass].Viewport);
                    area.Grow(shown.passes[before.Pass].Viewport);
                }
                return true;
            }
            var drawn = vertices.AsSpan(now.Start, now.Count);
            var drawnBefore = shown.vertices.AsSpan(before.Start, before.Count);
            if (changedTextures.Contains(now.Texture) || !SamePixels(drawn, drawnBefore))
            {
                area.Grow(drawn);
                area.Grow(drawnBefore);
            }
            return true;
        }

        /// <summary>Grows the area by every draw of a run of commands; false when the run holds a clip.</summary>
        private bool GrowByAll(int from, int to, ref Area area)
        {
            for (int i = from; i < to; i++)
            {
                var command = Commands[i];
                if (command.Texture == ScissorCommand) return false;
                if (command.Texture == WorldCommand) area.Grow(passes[command.Pass].Viewport);
                else area.Grow(vertices.AsSpan(command.Start, command.Count));
            }
            return true;
        }

        private bool SameWorld(in Command now, Recording shown, in Command before) =>
            passes[now.Pass].Equals(shown.passes[before.Pass])
            && MemoryMarshal.AsBytes(worldVertices.AsSpan(now.Start, now.Count)).SequenceEqual(MemoryMarshal.AsBytes(shown.worldVertices.AsSpan(before.Start, before.Count)));

        /// <summary>The same corners in the same pixels, colours and texture places: the rasteriser fills the same pixels with the same colours.</summary>
        private static bool SamePixels(ReadOnlySpan<UiVertex> a, ReadOnlySpan<UiVertex> b)
        {
            if (a.Length != b.Length) return false;
            for (int i = 0; i < a.Length; i++)
            {
                ref readonly var p = ref a[i];
                ref readonly var q = ref b[i];
                if (MathF.Round(p.Position.X) != MathF.Round(q.Position.X) || MathF.Round(p.Position.Y) != MathF.Round(q.Position.Y) || p.Uv != q.Uv
                    || Ui.Color.Byte(p.Color.R) != Ui.Color.Byte(q.Color.R) || Ui.Color.Byte(p.Color.G) != Ui.Color.Byte(q.Color.G)
                    || Ui.Color.Byte(p.Color.B) != Ui.Color.Byte(q.Color.B) || Ui.Color.Byte(p.Color.A) != Ui.Color.Byte(q.Color.A))
                    return false;
            }
            return true;
        }

        /// <summary>Replays one command; a clip given for the whole frame narrows every clip of its own.</summary>
        public void Replay(int index, ScreenRect? frameClip)
        {
            var command = Commands[index];
            if (command.Texture == ScissorCommand) RaylibRenderer.ApplyScissor(Narrowed(command.Scissor, frameClip));
            else if (command.Texture == WorldCommand) RaylibWorld.Draw(passes[command.Pass], worldVertices.AsSpan(command.Start, command.Count), Narrowed(ScissorBefore(index), frameClip), frameClip);
            else RaylibRenderer.DrawTriangles(command.Texture, vertices.AsSpan(command.Start, command.Count));
        }

        private static ScreenRect? Narrowed(ScreenRect? clip, ScreenRect? frameClip) =>
            clip is { } c ? (frameClip is { } f ? c.Intersect(f) : c) : frameClip;

        /// <summary>The clip in force at a command: that of the last clip command before it.</summary>
        private ScreenRect? ScissorBefore(int index)
        {
            for (int i = index - 1; i >= 0; i--)
                if (Commands[i].Texture == ScissorCommand) return Commands[i].Scissor;
            return null;
        }
    }

    /// <summary>A box of screen pixels grown to hold corners, with a pixel to spare on each side for smoothed edges.</summary>
    private struct Area()
    {
        private int x0 = int.MaxValue, y0 = int.MaxValue, x1 = int.MinValue, y1 = int.MinValue;

        public readonly ScreenRect Rect => x1 < x0 ? new ScreenRect(0, 0, 0, 0) : new ScreenRect(x0, y0, x1 - x0, y1 - y0);

        public void Grow(ScreenRect rect)
        {
            x0 = Math.Min(x0, rect.X);
            y0 = Math.Min(y0, rect.Y);
            x1 = Math.Max(x1, rect.X + rect.Width);
            y1 = Math.Max(y1, rect.Y + rect.Height);
        }

        public void Grow(ReadOnlySpan<UiVertex> drawn)
        {
            foreach (ref readonly var v in drawn)
            {
                x0 = Math.Min(x0, (int)MathF.Floor(v.Position.X) - 1);
                y0 = Math.Min(y0, (int)MathF.Floor(v.Position.Y) - 1);
                x1 = Math.Max(x1, (int)MathF.Ceiling(v.Position.X) + 1);
                y1 = Math.Max(y1, (int)MathF.Ceiling(v.Position.Y) + 1);
            }
        }
    }
}
