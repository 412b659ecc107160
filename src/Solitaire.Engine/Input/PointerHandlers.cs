namespace Solitaire.Engine;

/// <summary>Told when the pointer goes down on its object or a hit target below it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

/// <summary>Told when the pointer that went down on its object goes up, wherever that is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>Told when the pointer goes down and up on its object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

/// <summary>Told when the right button goes down on its object or a hit target below it.</summary>
public interface IPointerRightClickHandler
{
    void OnPointerRightClick(PointerEvent e);
}
