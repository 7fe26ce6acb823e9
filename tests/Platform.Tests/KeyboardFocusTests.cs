/*
 * Checks how the keyboard focus moves between controls, and when it is given up. Build makes a
 * screen with one button and a hidden dialog of three controls; the tests then send keys or a
 * pointer press, step a frame, and read the focus and the controls' state. Input takes effect in a
 * step, so every press is followed by one.
 */
using System.Numerics;

namespace Quorix.Platform.Tests;

public class KeyboardFocusTests
{
    /// <summary>
    /// The built screen in one value; Clicks collects the names of the buttons clicked, in order.
    /// </summary>
    sealed record Table(Headless.HeadlessHost Host, Button TableButton, Panel Dialog, Button First, Toggle Second, Slider Third, List<string> Clicks);

    static Table Build()
    {
        var clicks = new List<string>();
        Button tableButton = null!, first = null!;
        Toggle second = null!;
        Slider third = null!;
        Panel dialog = null!;
        var host = TestScene.Load(scene =>
        {
            tableButton = scene.CreateObject("TableButton").AddComponent(new Button());
            tableButton.SetRect(10, 10, 100, 40);
            tableButton.Clicked += () => clicks.Add("table");
            dialog = scene.CreateObject("Dialog").AddComponent(new Panel { IsDialog = true });
            dialog.SetRect(0, 0, 1280, 800);
            first = scene.CreateObject("First", dialog.SceneObject).AddComponent(new Button());
            first.SetRect(100, 100, 100, 40);
            first.Clicked += () => clicks.Add("first");
            second = scene.CreateObject("Second", dialog.SceneObject).AddComponent(new Toggle());
            second.SetRect(100, 160, 100, 32);
            third = scene.CreateObject("Third", dialog.SceneObject).AddComponent(new Slider { Min = 1, Max = 8, WholeNumbers = true, Value = 4 });
            third.SetRect(100, 220, 300, 28);
            // Hidden at first, so that the first Tab can only reach the table button and a test
            // can open the dialog later.
            dialog.SceneObject.SetActive(false);
        });
        host.Step();
        return new Table(host, tableButton, dialog, first, second, third, clicks);
    }

    /// <summary>
    /// Sends one key and runs the frame that handles it. Its name hides the enum in calls, which is
    /// why the tests write Platform.Key.
    /// </summary>
    static void Key(Table t, Key key)
    {
        t.Host.PressKey(key);
        t.Host.Step();
    }

    [Fact]
    public void Tab_stays_among_the_dialogs_controls_and_Enter_Space_and_arrows_use_them()
    {
        var t = Build();
        Key(t, Platform.Key.Tab);
        Assert.Same(t.TableButton, t.Host.Engine.Focus.Focused);

        // Opened while the keyboard is in use, the dialog takes the focus to its first control.
        t.Dialog.SceneObject.SetActive(true);
        t.Host.Step();
        Assert.Same(t.First, t.Host.Engine.Focus.Focused);
        Assert.True(t.First.HasFocus);
        Assert.False(t.TableButton.HasFocus);

        Key(t, Platform.Key.Enter);
        Key(t, Platform.Key.Tab);
        Key(t, Platform.Key.Space);
        // Down moves the focus from the toggle to the slider; the arrows after it then change the
        // value, 4 to 5 to 6 and back to 5.
        Key(t, Platform.Key.Down);
        Key(t, Platform.Key.Right);
        Key(t, Platform.Key.Right);
        Key(t, Platform.Key.Left);
        // Round past the last control to the first, and back.
        Key(t, Platform.Key.Tab);
        Assert.Same(t.First, t.Host.Engine.Focus.Focused);
        Key(t, Platform.Key.TabBack);

        Assert.Equal(new[] { "first" }, t.Clicks);
        Assert.True(t.Second.IsOn);
        Assert.Equal(5f, t.Third.Value);
        Assert.Same(t.Third, t.Host.Engine.Focus.Focused);
    }

    [Fact]
    public void A_press_of_the_pointer_puts_the_keyboard_down_and_hides_the_focus()
    {
        var t = Build();
        Key(t, Platform.Key.Tab);
        Assert.True(t.TableButton.HasFocus);
        // This point lies on no control: the table button ends at 110, 50 and the dialog is
        // hidden.
        t.Host.PressCanvas(new Vector2(900, 700));
        t.Host.Step();
        Assert.Null(t.Host.Engine.Focus.Focused);
        Assert.False(t.TableButton.HasFocus);
        t.Dialog.SceneObject.SetActive(true);
        t.Host.Step();
        // Unlike in the test above, the dialog opens without taking the focus, because the pointer
        // was used last.
        Assert.Null(t.Host.Engine.Focus.Focused);
    }
}
