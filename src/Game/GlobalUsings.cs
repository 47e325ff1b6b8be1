global using BeanToBite.Platform;
global using Routine = System.Collections.Generic.IEnumerator<BeanToBite.Platform.Pause>;
