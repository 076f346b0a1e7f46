Console.WriteLine("Ragdoll Sandbox");
