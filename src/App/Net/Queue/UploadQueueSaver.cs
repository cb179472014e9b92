using Engine.Hosting;

namespace App.Net.Queue;

/// <summary>Stores the upload queue at the end of every frame in which it changed, once whatever the frame did is final.</summary>
public sealed class UploadQueueSaver : IFrameSystem
{
    public void EndFrame(EngineHost host) => ServerDataSender.SaveIfChanged();
}
