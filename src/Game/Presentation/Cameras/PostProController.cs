namespace Gloamreach.Game.Presentation.Cameras;

/// <summary>Marks the camera rig's after-effects, which the renderer applies by itself.</summary>
public sealed class PostProController : Behaviour;
