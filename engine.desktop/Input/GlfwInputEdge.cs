namespace Pitvane.Engine.Desktop;

/// <summary>One button or key going down or up, as the window system reported it (GLFW's button and key codes).</summary>
internal readonly record struct GlfwInputEdge(bool Mouse, int Code, bool Down);
