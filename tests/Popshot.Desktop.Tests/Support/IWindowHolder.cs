namespace Popshot.Desktop.Tests.Support;

/// <summary>A fixture that opens the process's one window, and closes it when another fixture needs it.</summary>
internal interface IWindowHolder
{
    void CloseWindow();
}
