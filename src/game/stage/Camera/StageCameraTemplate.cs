using Tessik.Brenvik.Stage.Look;
using Tessik.Engine.Drawing;
using Tessik.Engine.Nodes;

namespace Tessik.Brenvik.Stage.Camera;

/// <summary>The stage camera on its path, starting at the player's side, with its controller.</summary>
public static class StageCameraTemplate
{
    public static Node Build()
    {
        var camera = new StageCamera();
        return new Node("Camera")
        {
            new Camera2D { Size = 10f, Background = Palette.Grass },
            camera,
            new CameraController { virtualCamera = camera },
        };
    }
}
