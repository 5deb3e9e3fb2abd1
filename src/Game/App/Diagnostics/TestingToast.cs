namespace Gloamreach.Game.App;

/// <summary>Pops a toast on demand, to see how one looks.</summary>
public sealed class TestingToast : Behaviour
{
    public string toastMessage = "";
    public ToastOrigin origin = ToastOrigin.StartTopRight;
    public float toastDuration = 1;

    public void PushMessage() => Toaster.Toast(toastMessage).Origin(origin).Duration(toastDuration).Pop();
}
