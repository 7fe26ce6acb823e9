namespace Quorix.Desktop;

/// <summary>Picks the open window's <see cref="IWindowSystem"/>: the system's own on Windows, GLFW's found functions on Linux, else polling.</summary>
public static class WindowSystem
{
    /// <param name="glfw">The windowing library's functions, as <see cref="GlfwFunctions.Find"/> found them.</param>
    public static IWindowSystem Open(GlfwFunctions? glfw)
    {
        if (OperatingSystem.IsWindows())
            return new Win32WindowSystem();
        return glfw is null ? new PolledWindowSystem() : new GlfwWindowSystem(glfw);
    }
}
